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
    public Text? m_txtTitle, m_txtDelayAutoClose;
    // The reward views, one shown at a time.
    public RewardCurrencyItem? m_redCurrency;
    public RewardKeyItem? m_redKey, m_redGoldKey;
    public RewardEquipmentItem? m_rewEquip;
    public RewardEquipmentSetItem? m_equipmentSet;
    public Button? m_btnClose, m_btnShare;
    public CanvasGroup? m_cp;
    RewardUIFormData? m_data;
    bool m_isCliamedReward;

    /// <summary>The kind of the reward shown; Null while closed.</summary>
    public RewardType Reward => m_data?.Reward ?? RewardType.Null;
    TimedRoutine? m_corExcuteScaleAnimation;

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

    static DREquipQuality? QualityRow(EquipmentQualityType q) => RewardViews.QualityRow(q);

    public void ClaimReward()
    {
        if (m_isCliamedReward || m_data is not { } data) return;
        m_isCliamedReward = true;
        ResetUIData();
        var quality = EquipmentQualityType.Nonsuch;
        switch (data.Reward)
        {
            case RewardType.Equipment:
                quality = Show(m_rewEquip)?.SetData((int)data.Value) ?? EquipmentQualityType.General;
                break;
            case RewardType.Gold or RewardType.Diamond:
                var currency = data.Reward == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Diamond;
                Show(m_redCurrency)?.SetData(currency, data.Value);
                if (data.AddCurrencyData) MyGameEntry.Event?.Raise(this, AddCurrencyDataEventArgs.Create(null, currency, data.Value));
                break;
            case RewardType.Key or RewardType.GoldKey:
                quality = EquipmentQualityType.KillGod;
                Show(data.Reward == RewardType.Key ? m_redKey : m_redGoldKey)?.SetData(data.Value);
                break;
            case RewardType.EquipmentSet:
                quality = Show(m_equipmentSet)?.SetData(data.EquipmentIDSet ?? []) ?? EquipmentQualityType.General;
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

    static void SetSprite(Image? image, Sprite? sprite) => RewardViews.SetSprite(image, sprite);

    /// <summary>The light lines, light points and backdrops of every quality, which a reward is given as it opens.</summary>
    public static IReadOnlyCollection<Sprite> QualityArt()
    {
        var art = new HashSet<Sprite>();
        if (MyGameEntry.MyAssets is not { } assets) return art;
        foreach (var quality in Enum.GetValues<EquipmentQualityType>())
            if (QualityRow(quality) is { } row)
                foreach (var name in (string[])[row.LightLine, row.LightPoint, row.RewardUIFormBackGround])
                    if (assets.GetIcon("Reward", name) is { } sprite) art.Add(sprite);
        return art;
    }

    /// <summary>Hides the five reward views.</summary>
    void ResetUIData()
    {
        foreach (var v in new Behaviour?[] { m_redCurrency, m_redKey, m_redGoldKey, m_rewEquip, m_equipmentSet }) v?.Owner.SetActive(false);
    }

    static T? Show<T>(T? view) where T : Behaviour
    {
        view?.Owner.SetActive(true);
        return view;
    }

    /// <summary>Opens the information card of a shown piece, which only looks: a reward view has no moves.</summary>
    internal void OnClickedRes(int? id)
    {
        if (id is not { } i || MyGameEntry.MyEquip?[i] is null) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        ResInfoUIForm.Open(ResContainerType.RewardViewSlot, i);
    }

}
