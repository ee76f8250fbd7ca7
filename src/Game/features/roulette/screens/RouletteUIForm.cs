using Engine;

namespace GameCore;

/// <summary>
/// The roulette: eight equipment slots on a wheel, the key kind and profession filter, one spin per key (or per
/// advertised free spin), or ten keys at once without the wheel.
/// </summary>
public sealed partial class RouletteUIForm : GuiForm
{
    RouletteUIFormData? m_data;
    public ProfessionType? Profession;
    public List<int> EquipmentIDSet = new();
    public int EquipmentID;
    bool m_runing, m_showRandom;
    int m_cachedIndex;
    TimedRoutine? m_corRun, m_corKeyTip, m_corGoldKeyTip;
    readonly HubSubscriptions m_events = new();

    static GameDataComponent Data => MyGameEntry.MyGameData!;
    static DRParamConfig Param => MyGameEntry.MyDataTable!.GetParamConfig();

    public bool IsSpinning => m_runing;
    public KeyType Key => m_data?.Key ?? KeyType.Key;
    bool RandomMode => Profession is null or ProfessionType.Null;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        WireButtons();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(AllowStartRunRouletteEventArgs.EventId, (_, e) => OnAllowStart((AllowStartRunRouletteEventArgs)e));
        m_events.On(KeyCountChangedEventArgs.EventId, (_, _) => ShowKeyCounts());
        m_events.On(GoldKeyCountChangedEventArgs.EventId, (_, _) => ShowKeyCounts());
        m_events.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => UpdatePanel());
        ResetData();
        for (var i = 0; i < ProfessionButtonSet.Count; i++)
            if (ProfessionButtonSet[i].Owner.Find("Icon")?.GetBehaviour<Image>() is { } icon)
                icon.Sprite = ShopArt.Get("Icons/Professions", ((ProfessionType)(i + 1)).ToString());
        m_data = userData as RouletteUIFormData ?? new RouletteUIFormData();
        Profession = m_data.Profession;
        EquipmentIDSet = Data.GetRouletteEquipmentIDSet(m_data.Key, out EquipmentID, Profession);
        UpdatePanel();
        foreach (var bg in m_imgBGs) bg.Color = QualityTint(EquipmentQualityType.KillGod);
        UpdateKeyButtons();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_events.Clear();
        ResetData();
    }

    void ResetData()
    {
        m_cachedIndex = 0;
        EquipmentID = 0;
        m_runing = false;
        m_showRandom = false;
        m_txtKeyCount.Color = m_txtGoldKeyCount.Color = Color.White;
        SetWheel(0);
        m_goKeyLock.SetActive(false);
        m_goGoldKeyLock.SetActive(false);
    }

    static Color QualityTint(EquipmentQualityType q) => Theme.QualityColor(EquipmentArt.Frame(q)).WithAlpha(0.55f);

    /// <summary>Turns both layers; the slot pictures stay upright.</summary>
    void SetWheel(float angle)
    {
        m_tfRoulette0.Rect.LocalRotation = angle;
        m_tfRoulette1.Rect.LocalRotation = angle;
        foreach (var icon in m_imgIcons) icon.Rect.Rotation = 0;
        foreach (var text in m_txtSet) text.Rect.Rotation = 0;
    }

    void ShowKeyCounts()
    {
        m_txtKeyCount.Value = Data.SurplusKeyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_txtGoldKeyCount.Value = Data.SurplusGoldKeyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The start all the names share, up to a word's end: whole words where the names have spaces, at least two
    /// letters where they have none. Empty when some name would be left with nothing.
    /// </summary>
    public static string SharedLead(IReadOnlyList<string> names)
    {
        if (names.Count < 2) return "";
        var first = names[0];
        var common = 0;
        while (common < first.Length && names.All(n => n.Length > common && n[common] == first[common])) common++;
        var lead = first.Contains(' ')
            ? first[..(first.LastIndexOf(' ', Math.Max(0, common - 1)) + 1)]
            : first[..common];
        if (!first.Contains(' ') && (lead.Length < 2 || !lead.All(char.IsLetter))) return "";
        return lead.Trim().Length > 0 && names.All(n => n.Length > lead.Length && n[lead.Length..].Trim().Length > 0) ? lead : "";
    }

    void UpdatePanel()
    {
        var random = RandomMode;
        var cursor = random ? m_btnRandom.Owner : ProfessionButtonSet[(int)Profession!.Value - 1].Owner;
        m_goSelectCursor.Rect.AnchoredPosition = cursor.Rect.AnchoredPosition;
        var free = Data.SurplusAdFreeRouletteCount;
        m_btnTen.Owner.SetActive(!random || free <= 0);
        var names = new string[m_imgIcons.Count];
        for (var i = 0; i < m_imgIcons.Count; i++)
        {
            m_imgIcons[i].Sprite = m_sptRandomIcon;
            names[i] = "???";
            if ((random && !m_showRandom) || i >= EquipmentIDSet.Count) continue;
            var row = MyGameEntry.MyDataTable!.GetEquipmentDataRow(EquipmentIDSet[i]);
            m_imgIcons[i].Sprite = EquipmentArt.Icon(row);
            names[i] = row is null ? "" : ShopNeighbours.Text(row.LabelName);
        }
        // Eight pieces of one set say its name once, in the hub, and each slot only the piece.
        var lead = SharedLead(names);
        m_txtSetName.Value = lead.Trim();
        for (var i = 0; i < names.Length; i++) m_txtSet[i].Value = names[i][lead.Length..].Trim();
        ShowKeyCounts();
        // The count alone beside the key buttons reads as a third currency; it is the day's free spins.
        m_txtRandom.Value = free > 0
            ? string.Format(ShopNeighbours.Text("RouletteFreeSpins{0}"), $"{free}/{Param.DailyFreeRouletteAdCount}") : "";
        m_imgAd.Owner.SetActive(free > 0 && random);
        m_goGoldKeyLock.SetActive(!Data.IsDeblockedGoldKey);
        m_goKeyLock.SetActive(!Data.IsDeblockedKey);
    }

    void UpdateKeyButtons()
    {
        foreach (var b in new[] { m_btnKey, m_btnGoldKey })
        {
            b.Owner.Find("On")?.SetActive(false);
            b.Owner.Find("Off")?.SetActive(false);
        }
        var gold = Key == KeyType.GoldKey;
        if (Key is not (KeyType.Key or KeyType.GoldKey)) return;
        m_btnKey.Owner.Find(gold ? "Off" : "On")?.SetActive(true);
        m_btnGoldKey.Owner.Find(gold ? "On" : "Off")?.SetActive(true);
    }
}
