using Engine;

namespace GameCore;

/// <summary>
/// One card of a map carousel: the map's name, its unlock level behind a lock while no hero has reached it, the
/// levels of its enemies and the best progress made there. It refreshes itself when a hero levels up.
/// </summary>
public abstract class MapPreviewItem : Behaviour
{
    public Text? m_txtTitle, m_txtMonsterLevel, m_txtDeblockLevel, m_txtBestProgress;
    public SceneObject? m_goTitle, m_goLock, m_goCursor;

    readonly HubSubscriptions m_hub = new();

    protected override void OnCreate()
    {
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        m_hub.On(RequestUpdateEndlessMapUIDataEventArgs.EventId, (_, _) => UpdateUIData());
    }

    protected override void OnDestroy() => m_hub.Clear();

    public void OnHeroUpgradeSuccessEvent() => UpdateUIData();

    public void OnRequestUpdateEndlessMapUIDataEvent() => UpdateUIData();

    /// <summary>Sets the card's map (1-based) and refreshes it.</summary>
    public abstract void SetMap(int map);

    /// <summary>The row's name key, unlock level, enemy levels, and the best progress made (0 for none).</summary>
    protected abstract (string NameKey, int Deblock, int MinLevel, int MaxLevel)? Row();

    protected abstract int BestProgress();

    /// <summary>The best progress as the card prints it, after the label.</summary>
    protected abstract string ProgressText(int best);

    public void UpdateUIData()
    {
        if (Row() is not var (name, deblock, min, max)) return;
        if (m_txtTitle is not null) m_txtTitle.Value = ModeText.Raw(name);
        if (m_txtDeblockLevel is not null) m_txtDeblockLevel.Value = string.Format(ModeText.Raw("Level {0} Unlockable"), deblock);
        var locked = GameDataComponent.HighestHeroLevel() < deblock;
        m_goLock?.SetActive(locked);
        m_goTitle?.SetActive(!locked);
        m_goCursor?.SetActive(!locked);
        if (m_txtMonsterLevel is not null) m_txtMonsterLevel.Value = MonsterLevelText(min, max);
        var best = BestProgress();
        if (m_txtBestProgress is not null) m_txtBestProgress.Value = best <= 0 ? "" : GameText.Labelled(ModeText.Raw("BestProgress"), ProgressText(best));
    }

    /// <summary>"Lv.10" for one level, "Lv.10~Lv.30" for a range.</summary>
    public static string MonsterLevelText(int min, int max) =>
        min == max ? string.Format(ModeText.Raw("Lv.{0}"), min) : string.Format(ModeText.Raw("Lv.{0}~Lv.{1}"), min, max);
}

public sealed class EndlessMapPreviewItem : MapPreviewItem
{
    public EndlessMapType EndlessMap { get; set; }

    public override void SetMap(int map) => SetData((EndlessMapType)map);

    public void SetData(EndlessMapType map)
    {
        EndlessMap = map;
        UpdateUIData();
    }

    protected override (string, int, int, int)? Row() =>
        MyGameEntry.MyMap?.GetEndlessMapDataRow(EndlessMap) is { } r ? (r.MapNameLanguageKey, r.DeblockNeedLevel, r.MonsterMinLevel, r.MonsterMaxLevel) : null;

    protected override int BestProgress() => MyGameEntry.MyMap?[EndlessMap]?.BestProgress ?? 0;

    protected override string ProgressText(int best) => best.ToString(NumberText.Culture);
}

public sealed class DarkDoorMapPreviewItem : MapPreviewItem
{
    public DarkDoorMapType DarkDoor { get; set; }

    public override void SetMap(int map) => SetData((DarkDoorMapType)map);

    public void SetData(DarkDoorMapType map)
    {
        DarkDoor = map;
        UpdateUIData();
    }

    protected override (string, int, int, int)? Row() =>
        MyGameEntry.MyMap?.GetDarkDoorMapDataRow(DarkDoor) is { } r ? (r.MapNameLanguageKey, r.DeblockNeedLevel, r.MonsterMinLevel, r.MonsterMaxLevel) : null;

    protected override int BestProgress() => MyGameEntry.MyMap?[DarkDoor]?.BestProgress ?? 0;

    protected override string ProgressText(int best) => string.Format(ModeText.Raw("Round {0}"), best);
}
