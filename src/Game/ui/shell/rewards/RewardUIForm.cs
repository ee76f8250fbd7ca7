using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Presents one reward in the colours of its quality: equipment, a set of equipment, gold, diamonds, keys or
/// gold keys. It credits gold and diamonds itself unless the caller did; it can close by itself in real time.
/// </summary>
public sealed partial class RewardUIForm : GuiForm
{
    public SceneObject? m_recttfMainPanel;
    public Curve m_aniCurve = new(new CurveKey(0, 0, 0, 3), new CurveKey(0.7f, 1.12f), new CurveKey(1, 1));
    public Image? m_imgBackGroundLightLine, m_imgBackGroundLightPoint, m_imgBackGroundQuality;
    public Text? m_txtTitle, m_txtDelayAutoClose, m_txtCount, m_txtName, m_txtQuality;
    public Image? m_imgGold, m_imgDiamond, m_imgKey, m_imgGoldKey, m_imgEquipment;
    public SceneObject? m_goCurrency, m_goEquipment, m_goEquipmentSet, m_goLines;
    public readonly List<SlotSkin> m_resSlotSet = new();
    public Button? m_btnClose, m_btnShare;
    public CanvasGroup? m_cp;
    RewardUIFormData? m_data;
    bool m_isCliamedReward;
    TimedRoutine? m_corExcuteScaleAnimation;
    // The equipment shown, by view: a tap on it opens its information card.
    int? m_rewEquipId;
    readonly List<int> m_setIds = new();

    /// <summary>What the reward view shows of an equipment instance: quality, icon and name key; the equipment component answers.</summary>
    public static Func<int, (EquipmentQualityType Quality, Sprite? Icon, string NameKey, int Level)?> DescribeEquipment { get; set; } = static _ => null;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FadeTime = 0;
        m_btnClose?.OnClick.AddListener(OnClickedCloseButton);
        m_btnShare?.OnClick.AddListener(() => MyGameEntry.Event?.Raise(this, RequestShareGameEventArgs.Create(null)));
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as RewardUIFormData;
        m_btnShare?.Owner.SetActive(false);
        if (m_txtDelayAutoClose is not null) m_txtDelayAutoClose.Value = "";
        if (m_data is null) return;
        if (m_data.Show || m_data.Reward != RewardType.EquipmentSet) ClaimReward();
        if (!m_data.Show) Close(true);
    }

    static DREquipQuality? QualityRow(EquipmentQualityType q) => MyGameEntry.MyDataTable?.GetEquipQualityDataRow(q);

    public void ClaimReward()
    {
        if (m_isCliamedReward || m_data is not { } data) return;
        m_isCliamedReward = true;
        ResetUIData();
        var quality = EquipmentQualityType.Nonsuch;
        if (data.Lines is { } lines) ShowLines(lines);
        switch (data.Reward)
        {
            case RewardType.Equipment:
                quality = ShowEquipment((int)data.Value) ?? EquipmentQualityType.General;
                break;
            case RewardType.Gold or RewardType.Diamond:
                var currency = data.Reward == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Diamond;
                ShowCount(data.Reward == RewardType.Gold ? m_imgGold : m_imgDiamond, ExtendTool.GetSplitIntNumber(data.Value));
                if (data.AddCurrencyData) MyGameEntry.Event?.Raise(this, AddCurrencyDataEventArgs.Create(null, currency, data.Value));
                break;
            case RewardType.Key or RewardType.GoldKey:
                quality = EquipmentQualityType.KillGod;
                ShowCount(data.Reward == RewardType.Key ? m_imgKey : m_imgGoldKey, data.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case RewardType.EquipmentSet:
                quality = ShowSet(data.EquipmentIDSet ?? []);
                break;
        }
        var row = QualityRow(quality);
        var assets = MyGameEntry.MyAssets;
        if (row is not null && assets is not null)
        {
            SetSprite(m_imgBackGroundLightLine, assets.GetIcon("Reward", row.LightLine));
            SetSprite(m_imgBackGroundLightPoint, assets.GetIcon("Reward", row.LightPoint));
            SetSprite(m_imgBackGroundQuality, assets.GetIcon("Reward", row.RewardUIFormBackGround));
        }
        if (m_txtTitle is not null)
            m_txtTitle.Value = $"<color={row?.QualityColor ?? "#FFC94A"}>{MyGameEntry.Localization?.GetRawString("Congratulations")}</color>";
    }

    /// <summary>Shows a picture, or nothing where there is none: these pictures are made empty and clear.</summary>
    static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
    }

    void ResetUIData()
    {
        m_rewEquipId = null;
        m_setIds.Clear();
        foreach (var o in new[] { m_goCurrency, m_goEquipment, m_goEquipmentSet, m_goLines }) o?.SetActive(false);
        foreach (var i in new[] { m_imgGold, m_imgDiamond, m_imgKey, m_imgGoldKey }) i?.Owner.SetActive(false);
    }

    void ShowCount(Image? icon, string text)
    {
        m_goCurrency?.SetActive(true);
        icon?.Owner.SetActive(true);
        if (m_txtCount is not null) m_txtCount.Value = text;
    }

    EquipmentQualityType? ShowEquipment(int id)
    {
        m_goEquipment?.SetActive(true);
        if (DescribeEquipment(id) is not { } e) return null;
        m_rewEquipId = id;
        var row = QualityRow(e.Quality);
        var colour = row?.QualityColor ?? "#FFFFFF";
        var loc = MyGameEntry.Localization;
        SetSprite(m_imgEquipment, e.Icon);
        if (m_txtName is not null) m_txtName.Value = $"<color={colour}>{loc?.GetRawString(e.NameKey)}</color>  Lv.{e.Level}";
        if (m_txtQuality is not null) m_txtQuality.Value = $"<color={colour}>{loc?.GetRawString(e.Quality.ToString())}</color>";
        return e.Quality;
    }

    void ShowLines(List<RewardLine> lines)
    {
        if (m_goLines is null) return;
        m_goLines.SetActive(true);
        foreach (var child in m_goLines.Children.ToList()) child.Destroy();
        foreach (var line in lines) Ui.Slot(line.Quality, line.Icon, line.Caption, LineSlot).Owner.SetParent(m_goLines, keepWorld: false);
    }

    EquipmentQualityType ShowSet(List<int> ids)
    {
        m_goEquipmentSet?.SetActive(true);
        m_setIds.AddRange(ids);
        var best = EquipmentQualityType.General;
        for (var i = 0; i < m_resSlotSet.Count; i++)
        {
            var slot = m_resSlotSet[i];
            slot.Owner.Parent?.SetActive(i < ids.Count);
            slot.Owner.Rect.LocalScale = Vector2.Zero;
            if (i >= ids.Count || DescribeEquipment(ids[i]) is not { } d) continue;
            slot.Quality = (Quality)Math.Clamp((int)d.Quality - 1, 0, 5);
            SetSprite(slot.Owner.Find("Icon")?.GetBehaviour<Image>(), d.Icon);
            if (d.Quality > best) best = d.Quality;
        }
        // The set view runs its own reveal: the form's resume, right after opening, stops the form's routines.
        if (m_goEquipmentSet?.GetBehaviour<GridLayoutGroup>() is { } setView) setView.StartRoutine(ExcuteShowAnimation(setView, ids.Count));
        return best;
    }

    /// <summary>Opens the information card of a shown piece, which only looks: a reward view has no moves.</summary>
    void OnClickedRes(int? id)
    {
        if (id is not { } i || MyGameEntry.MyEquip?[i] is null) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        ResInfoUIForm.Open(ResContainerType.RewardViewSlot, i);
    }

    /// <summary>The pieces of a set come in one by one, a tenth of a second apart, each growing in over a tenth.</summary>
    IEnumerator ExcuteShowAnimation(Behaviour setView, int count)
    {
        for (var i = 0; i < count && i < m_resSlotSet.Count; i++)
        {
            yield return Wait.Seconds(0.1f);
            setView.StartRoutine(ExcuteShowScaleAnimation(m_resSlotSet[i].Owner));
            SoundExtension.PlayUISoundSafe(UISoundId.BoxTen);
        }
    }

    static IEnumerator ExcuteShowScaleAnimation(SceneObject slot)
    {
        yield return Ramp(0.1f, p => slot.Rect.LocalScale = new Vector2(p, p));
        slot.Rect.LocalScale = Vector2.One;
    }
}
