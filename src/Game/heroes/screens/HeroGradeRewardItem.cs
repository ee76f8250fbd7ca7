using Engine;

namespace GameCore;

/// <summary>One entry of a grade's reward: the kind's icon and "x" with the amount, or the equipment piece.</summary>
public sealed partial class HeroGradeRewardItem : Behaviour
{
    public HeroGradeRewardType Type { get; private set; }
    public long Value { get; private set; }

    public static HeroGradeRewardItem Create(HeroGradeRewardType type, long value)
    {
        SlotSkin slot;
        if (type == HeroGradeRewardType.Equipment)
        {
            var row = MyGameEntry.MyDataTable?.GetEquipmentDataRow((int)value);
            var quality = row is null ? Quality.Common : (Quality)Math.Clamp((int)row.Quality - 1, 0, 5);
            slot = Ui.Slot(quality, row is null ? null : HeroArt.Get("Equipment", row.DREquipId.ToString()), null, 96);
        }
        else
        {
            var icon = type switch
            {
                HeroGradeRewardType.Gem => HeroArt.Get("Icons/Gems", "ReforgeGem"),
                _ => HeroArt.Currency(type.ToString()),
            };
            slot = Ui.Slot(Quality.Common, icon, "x" + ExtendTool.GetSplitIntNumber(value), 96);
        }
        slot.Owner.Name = "Reward_" + type;
        var item = slot.Owner.AddBehaviour<HeroGradeRewardItem>();
        (item.Type, item.Value) = (type, value);
        slot.Size(96, 96);
        return item;
    }

    /// <summary>How a paid entry reads in the reward pop-up.</summary>
    public static RewardLine Line(GradeRewardShown s)
    {
        string Count(long n) => "x" + ExtendTool.GetSplitIntNumber(n);
        return s.Type switch
        {
            HeroGradeRewardType.Equipment when RewardUIForm.DescribeEquipment((int)s.Value) is { } e =>
                new(e.Icon, (Quality)Math.Clamp((int)e.Quality - 1, 0, 5), "Lv." + e.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            HeroGradeRewardType.Equipment => new(null, Quality.Common, ""),
            HeroGradeRewardType.Gem => new(HeroArt.Get("Icons/Gems", s.Gem.ToString()), Quality.Common, Count(s.Value)),
            _ => new(HeroArt.Currency(s.Type.ToString()), Quality.Common, Count(s.Value)),
        };
    }
}
