using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The gold or diamond view of the reward pop-up: the currency's icon over the amount.</summary>
public sealed class RewardCurrencyItem : Behaviour
{
    public Image m_imgGold = null!, m_imgDiamond = null!;
    public Text m_txtCount = null!;

    public void SetData(CurrencyType currency, long count)
    {
        m_imgGold.Owner.SetActive(currency == CurrencyType.Gold);
        m_imgDiamond.Owner.SetActive(currency == CurrencyType.Diamond);
        m_txtCount.Value = ExtendTool.GetSplitIntNumber(count);
    }

    public static RewardCurrencyItem Build(SceneObject parent, AssetsConponent? assets)
    {
        var o = new SceneObject("Currency", parent).Place(TextAnchor.MiddleCenter, new Vector2(420, 260), new Vector2(0, 40));
        var item = o.AddBehaviour<RewardCurrencyItem>();
        item.m_imgGold = RewardViews.Icon(o, assets, "Gold");
        item.m_imgDiamond = RewardViews.Icon(o, assets, "Diamond");
        item.m_txtCount = RewardViews.Count(o);
        return item;
    }
}

/// <summary>The key or gold-key view: its icon over the count, in plain digits.</summary>
public sealed class RewardKeyItem : Behaviour
{
    public Text m_txt = null!;

    public void SetData(long count) => m_txt.Value = count.ToString(CultureInfo.InvariantCulture);

    public static RewardKeyItem Build(SceneObject parent, AssetsConponent? assets, string icon)
    {
        var o = new SceneObject(icon, parent).Place(TextAnchor.MiddleCenter, new Vector2(420, 260), new Vector2(0, 40));
        var item = o.AddBehaviour<RewardKeyItem>();
        RewardViews.Icon(o, assets, icon);
        item.m_txt = RewardViews.Count(o);
        return item;
    }
}

/// <summary>The single-equipment view: the piece's picture, which opens its card, its name and level, and its quality.</summary>
public sealed class RewardEquipmentItem : Behaviour
{
    public Image m_imgEquipment = null!;
    public Text m_txtName = null!, m_txtQuality = null!;
    /// <summary>The piece shown; a tap on its picture opens its card.</summary>
    public int? EquipmentId { get; private set; }

    /// <summary>Shows a piece and answers its quality; none when the piece is not known.</summary>
    public EquipmentQualityType? SetData(int equipmentId)
    {
        (EquipmentId, m_txtName.Value, m_txtQuality.Value) = (null, "", "");
        if (RewardUIForm.DescribeEquipment(equipmentId) is not { } e) return null;
        EquipmentId = equipmentId;
        var colour = RewardViews.QualityRow(e.Quality)?.QualityColor ?? "#FFFFFF";
        var loc = MyGameEntry.Localization;
        RewardViews.SetSprite(m_imgEquipment, e.Icon);
        m_txtName.Value = $"<color={colour}>{loc?.GetRawString(e.NameKey)}</color>  Lv.{e.Level}";
        m_txtQuality.Value = $"<color={colour}>{loc?.GetRawString(e.Quality.ToString())}</color>";
        return e.Quality;
    }

    public static RewardEquipmentItem Build(SceneObject parent, Action<int?> opened)
    {
        var o = new SceneObject("Equipment", parent).Place(TextAnchor.MiddleCenter, new Vector2(520, 320), new Vector2(0, 30));
        var item = o.AddBehaviour<RewardEquipmentItem>();
        item.m_imgEquipment = Ui.Picture(null).With(i => { i.PreserveAspect = true; i.Color = Color.White; }).Named("RewardEquipment")
            .Place(TextAnchor.UpperCenter, new Vector2(170, 170)).In(o);
        item.m_imgEquipment.Owner.AddBehaviour<Button>().OnClick.AddListener(() => opened(item.EquipmentId));
        // A dark band under the name and quality: they are written in the quality's colour, over a glow of that colour.
        new SceneObject("NamePlate", o).Place(TextAnchor.LowerCenter, new Vector2(480, 104), new Vector2(0, 4))
            .AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.75f), CornerRadius = 18, RaycastTarget = false });
        item.m_txtName = Ui.Label("", 30, Theme.TextLight, TextAnchor.MiddleCenter).With(t => t.RichText = true)
            .Place(TextAnchor.LowerCenter, new Vector2(520, 50), new Vector2(0, 60)).In(o);
        item.m_txtQuality = Ui.Label("", 26, Theme.TextLight, TextAnchor.MiddleCenter).With(t => t.RichText = true)
            .Place(TextAnchor.LowerCenter, new Vector2(520, 44), new Vector2(0, 10)).In(o);
        return item;
    }
}

/// <summary>The equipment-set view: up to ten slots, each in a holder of its own, revealed one by one.</summary>
public sealed class RewardEquipmentSetItem : Behaviour
{
    public const int SetSlots = 10;
    public readonly List<SlotSkin> m_resSlotSet = new();
    readonly List<int> m_ids = new();

    /// <summary>Every slot shrunk away and its holder hidden.</summary>
    public void ResetData()
    {
        m_ids.Clear();
        foreach (var slot in m_resSlotSet)
        {
            slot.Owner.Rect.LocalScale = Vector2.Zero;
            if (slot.Owner.Find("Level")?.GetBehaviour<Text>() is { } level) level.Value = "";
            slot.Owner.Parent?.SetActive(false);
        }
    }

    /// <summary>Shows the pieces and starts their reveal; answers the highest quality among them.</summary>
    public EquipmentQualityType SetData(List<int> ids)
    {
        ResetData();
        m_ids.AddRange(ids);
        var best = EquipmentQualityType.General;
        for (var i = 0; i < m_resSlotSet.Count && i < ids.Count; i++)
        {
            var slot = m_resSlotSet[i];
            slot.Owner.Parent?.SetActive(true);
            if (RewardUIForm.DescribeEquipment(ids[i]) is not { } d) continue;
            slot.Quality = (Quality)Math.Clamp((int)d.Quality - 1, 0, 5);
            RewardViews.SetSprite(slot.Owner.Find("Icon")?.GetBehaviour<Image>(), d.Icon);
            if (slot.Owner.Find("Level")?.GetBehaviour<Text>() is { } level) level.Value = "Lv." + d.Level.ToString(CultureInfo.InvariantCulture);
            if (d.Quality > best) best = d.Quality;
        }
        // The view runs its own reveal: the form's resume, right after opening, stops the form's routines.
        StartRoutine(ExcuteShowAnimation(ids.Count));
        return best;
    }

    /// <summary>The pieces come in one by one, a tenth of a second apart, each growing in over a tenth.</summary>
    IEnumerator ExcuteShowAnimation(int count)
    {
        for (var i = 0; i < count && i < m_resSlotSet.Count; i++)
        {
            yield return Wait.Seconds(0.1f);
            StartRoutine(ExcuteShowScaleAnimation(m_resSlotSet[i].Owner));
            SoundExtension.PlayUISoundSafe(UISoundId.BoxTen);
        }
    }

    static IEnumerator ExcuteShowScaleAnimation(SceneObject slot)
    {
        var t0 = Runtime.Current?.Clock.Time ?? 0;
        float p;
        do
        {
            p = (float)(((Runtime.Current?.Clock.Time ?? 0) - t0) / 0.1);
            var s = Math.Min(p, 1);
            slot.Rect.LocalScale = new Vector2(s, s);
            yield return null;
        } while (p < 1);
        slot.Rect.LocalScale = Vector2.One;
    }

    public static RewardEquipmentSetItem Build(SceneObject parent, Action<int?> opened)
    {
        var set = Ui.Grid(new Vector2(104, 104), 12, 5).Named("EquipmentSet");
        set.Place(TextAnchor.MiddleCenter, new Vector2(580, 240), new Vector2(0, 30)).In(parent);
        var item = set.AddBehaviour<RewardEquipmentSetItem>();
        for (var i = 0; i < SetSlots; i++)
        {
            var holder = new SceneObject("Holder" + i, set);
            // Each piece's level in the corner, as the bag shows it, drawn over the picture.
            var slot = Ui.Slot(Quality.Common, null, "", 104);
            slot.Owner.Fill().In(holder);
            var index = i;
            slot.Owner.AddBehaviour<Button>().OnClick.AddListener(() => opened(index < item.m_ids.Count ? item.m_ids[index] : null));
            Ui.Picture(null).With(p => { p.RaycastTarget = false; p.Color = Color.White; }).Named("Icon").Fill(14).In(slot.Owner);
            var level = slot.Owner.GetBehavioursInChildren<Text>()[0];
            level.Owner.Name = "Level";
            level.RaycastTarget = false;
            level.Owner.SetAsLastSibling();
            item.m_resSlotSet.Add(slot);
        }
        return item;
    }
}

/// <summary>What the reward views share.</summary>
static class RewardViews
{
    public static DREquipQuality? QualityRow(EquipmentQualityType q) => MyGameEntry.MyDataTable?.GetEquipQualityDataRow(q);

    /// <summary>Shows a picture, or nothing where there is none: these pictures are made empty and clear.</summary>
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
    }

    public static Image Icon(SceneObject view, AssetsConponent? assets, string name) =>
        Ui.Picture(assets?.GetIcon("CurrencyType", name)).With(i => { i.RaycastTarget = false; i.PreserveAspect = true; })
            .Named(name).Place(TextAnchor.UpperCenter, new Vector2(150, 150)).In(view);

    public static Text Count(SceneObject view) =>
        Ui.Label("", 48, Theme.TextLight, TextAnchor.MiddleCenter).Place(TextAnchor.LowerCenter, new Vector2(420, 70)).In(view);
}
