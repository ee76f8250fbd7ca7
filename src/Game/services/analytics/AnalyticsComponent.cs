using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>One custom event as it went out: its name and its one parameter, if any.</summary>
public readonly record struct AnalyticsEvent(string Name, string? Parameter, string? Value);

/// <summary>
/// Names what players do as custom events. There is no outside service: every event goes to the game's log and
/// stays in a short list of the latest ones.
/// </summary>
public sealed partial class AnalyticsComponent
{
    const int Kept = 200;

    readonly HubSubscriptions m_hub = new();
    readonly Queue<AnalyticsEvent> m_sent = new();

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<AnalyticsEvent> Sent => m_sent;

    /// <summary>A hero's profession and level, for the hero events; none for an unknown hero.</summary>
    public static Func<int, (ProfessionType Profession, int Level)?> HeroProfile { get; set; } = HeroRow;

    protected override void OnStart()
    {
        On<StartInitGameDataEventArgs>(_ => FireEvent("InitAllData"));
        On<IsEnterGameEventArgs>(_ => FireEvent("EnterGame"));
        On<HeroUpgradeSuccessEventArgs>(e => OnHeroUpgrade(e.HeroId, e.NewLevel));
        On<RequestResetHeroAttributePointDataEventArgs>(e => HeroEvent("ResetHeroAttributePointData", e.HeroId));
        On<RequestResetHeroSkilltDataEventArgs>(e => HeroEvent("ResetHeroSkillPointData", e.HeroId));
        OnSuccess<FreeBoxTimeSpeedUpSuccessEventArgs>("FreeBoxTimeSpeedUpSuccess");
        OnSuccess<RefurbishCurrencyBoxSuccessEventArgs>("RefurbishCurrencyBoxSuccess");
        OnSuccess<DeblockStoreHouseSuccessEventArgs>("DeblockStoreHouseSuccess");
        OnSuccess<WatchAdClaimDoubleOfflineRewardSuccessEventArgs>("WatchAdClaimDoubleOfflineRewardSuccess");
        OnSuccess<FurnaceMergeResSuccessEventArgs>("MergeResSuccess");
        OnSuccess<ReforgeResSuccessEventArgs>("ReforgeResSuccess");
        OnSuccess<ForgeResSuccessEventArgs>("ForgeResSuccess");
        OnSuccess<StrengthenEquipSuccessEventArgs>("StrengthenEquipSuccess");
        On<RequestBuyProductEventArgs>(e => FireEvent("RequestBuyProduct_" + e.ProductId, PlayTime, GameDataComponent.HighestHeroLevel()));
        FireEvent("Start");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    void On<T>(Action<T> handle) where T : GameEvent<T> => m_hub.On(GameEvent<T>.EventId, handle);

    void OnSuccess<T>(string name) where T : GameEvent<T> => On<T>(_ => FireEvent(name, PlayTime, GameDataComponent.HighestHeroLevel()));

    /// <summary>The level, then one event per attribute-point kind, per passive and per active skill of the hero.</summary>
    void OnHeroUpgrade(int heroId, int newLevel)
    {
        if (HeroProfile(heroId) is not { } hero) return;
        var profession = hero.Profession.ToString();
        FireEvent("HeroUpgrade", profession, newLevel);
        if (MyGameEntry.MyHero?[heroId] is not { } data) return;
        foreach (var kind in Enum.GetValues<HeroAttributePointType>().Where(k => k != HeroAttributePointType.Null))
            FireEvent(profession + "AttributePoint", kind.ToString(), data[kind]);
        foreach (var (skill, points) in data.UnactiveSkillDict)
            FireEvent(profession + "UnactiveSkillPoint", skill.ToString(CultureInfo.InvariantCulture), points.ToString(CultureInfo.InvariantCulture));
        foreach (var (skill, points) in data.ActiveSkillDict)
            FireEvent(profession + "ActiveSkillPoint", skill.ToString(CultureInfo.InvariantCulture), points.ToString(CultureInfo.InvariantCulture));
    }

    void HeroEvent(string name, int heroId)
    {
        if (HeroProfile(heroId) is { } hero) FireEvent(name, hero.Profession.ToString(), hero.Level);
    }

    /// <summary>The total play time as hours:minutes:seconds, the parameter name of the feature events.</summary>
    public static string PlayTime => TimerComponent.GetTimeFormat((int)(MyGameEntry.MyGameData?.GameTotalTime ?? 0));

    public void FireEvent(string name) => Send(new AnalyticsEvent(name, null, null));
    public void FireEvent(string name, string parameter, int value) => Send(new(name, parameter, value.ToString(CultureInfo.InvariantCulture)));
    public void FireEvent(string name, string parameter, string value) => Send(new(name, parameter, value));
    public void FireEvent(string name, string parameter, double value) => Send(new(name, parameter, value.ToString("R", CultureInfo.InvariantCulture)));
    public void FireEvent(string name, string parameter, long value) => Send(new(name, parameter, value.ToString(CultureInfo.InvariantCulture)));

    void Send(AnalyticsEvent e)
    {
        if (m_sent.Count == Kept) m_sent.Dequeue();
        m_sent.Enqueue(e);
        Log.Info(e.Parameter is null ? $"analytics {e.Name}" : $"analytics {e.Name} {e.Parameter}={e.Value}");
    }

    static (ProfessionType, int)? HeroRow(int heroId) =>
        MyGameEntry.MyDataTable?.GetAllDataTable<DRHero>()?.FirstOrDefault(r => r.Id == heroId) is { } row
            ? (row.Profession, BattleHooks.HeroLevel(heroId))
            : null;
}
