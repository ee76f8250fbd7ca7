using Engine;

namespace GameCore;

/// <summary>One entry of a grade's reward: the kind's icon and "x" with the amount, or the equipment piece.</summary>
public sealed partial class HeroGradeRewardItem : Behaviour
{
    public HeroGradeRewardType Type { get; private set; }
    public long Value { get; private set; }

    SlotSkin m_slot = null!;
    Image m_icon = null!;
    Text m_count = null!;

    public static SceneObject Layout()
    {
        // Wide enough for the gold of the top grade, "x612,000", at the smallest text size.
        var slot = Ui.Slot(Quality.Common, null, "", 124);
        slot.Owner.Name = nameof(HeroGradeRewardItem);
        var item = slot.Owner.AddBehaviour<HeroGradeRewardItem>();
        (item.m_slot, item.m_count) = (slot, slot.Owner.GetBehavioursInChildren<Text>()[0]);
        item.m_icon = Ui.Picture(null);
        item.m_icon.Owner.SetParent(slot.Owner, keepWorld: false);
        item.m_icon.Rect.Stretch(14, 16, 14, 10);
        item.m_icon.RaycastTarget = false;
        // The amount is drawn over the picture.
        item.m_count.Owner.SetAsLastSibling();
        return slot.Owner;
    }

    /// <summary>Shows one entry: the equipment piece in its quality's frame, or the kind's icon with the amount.</summary>
    public void SetData(HeroGradeRewardType type, long value)
    {
        (Type, Value) = (type, value);
        Owner.Name = "Reward_" + type;
        Sprite? icon;
        if (type == HeroGradeRewardType.Equipment)
        {
            var row = MyGameEntry.MyDataTable?.GetEquipmentDataRow((int)value);
            m_slot.Quality = row is null ? Quality.Common : (Quality)Math.Clamp((int)row.Quality - 1, 0, 5);
            icon = EquipmentArt.Icon(row);
            m_count.Value = "";
            RewardNames.Attach(m_icon, "");
        }
        else
        {
            m_slot.Quality = Quality.Common;
            icon = type == HeroGradeRewardType.Gem ? HeroArt.Get("Icons/Gems", "ReforgeGem") : HeroArt.Currency(type.ToString());
            RewardNames.Attach(m_icon, type == HeroGradeRewardType.Gem ? nameof(GemType.ReforgeGem) : type.ToString());
            m_count.Value = "x" + ExtendTool.GetSplitIntNumber(value);
        }
        m_icon.Sprite = icon;
        m_icon.Color = icon is null ? Color.Clear : Color.White;
    }
}
