namespace GameCore;

/// <summary>
/// What the item rules ask of the hero, map and reward-form owners. Each owner sets its entry when it starts;
/// until then the defaults answer as a game without heroes would, and rewards are credited without a form.
/// </summary>
public static class ItemNeighbours
{
    /// <summary>The hero in focus, whose slots the hero window shows.</summary>
    public static Func<int> FocusHeroId { get; set; } = static () => 0;

    /// <summary>A hero's level; 0 for no such hero.</summary>
    public static Func<int, int> HeroLevel { get; set; } = static _ => 0;

    /// <summary>The equipment id a hero wears in a part.</summary>
    public static Func<int, EquipmentPartType, int?> GetHeroEquipment { get; set; } = static (_, _) => null;

    /// <summary>Puts an equipment id (or none) into a hero's part.</summary>
    public static Action<int, EquipmentPartType, int?> SetHeroEquipment { get; set; } = static (_, _, _) => { };

    /// <summary>Whether any hero wears the equipment id.</summary>
    public static Func<int, bool> IsEquipped { get; set; } = static _ => false;

    /// <summary>A hero's level of a bullet kind; 0 for none.</summary>
    public static Func<int, ForceBulletType, int> HeroBulletLevel { get; set; } = static (_, _) => 0;

    /// <summary>A hero's whole map of bullet levels, or none for no such hero.</summary>
    public static Func<int, IReadOnlyDictionary<ForceBulletType, int>?> HeroBulletLevels { get; set; } = static _ => null;

    /// <summary>The level of the best hero.</summary>
    public static Func<int> MaxHeroLevel { get; set; } = static () => GameDataComponent.HighestHeroLevel();

    /// <summary>Whether a world map is open to the player.</summary>
    public static Func<WorldMapType, bool> IsMapDeblocked { get; set; } = static map => MyGameEntry.MyMap?.IsDeblocked(map) ?? false;

    /// <summary>Equipment ids won as first-kill rewards and not yet claimed; they sit in no container meanwhile.</summary>
    public static Func<IEnumerable<int>> UnclaimedFirstKillRewards { get; set; } = static () =>
        (MyGameEntry.MyMap?.MyMap ?? SaveRecords.Read<AllMapData>(MapComponent.MapKey))?.MapDict.Values
            .Where(m => m.FirstKillRewardEquipmentId is not null && !m.ClaimFirstKillRewardEquipment)
            .Select(m => m.FirstKillRewardEquipmentId!.Value) ?? [];

    /// <summary>
    /// Opens the reward form for a currency; the form credits it as it opens and closes at once when it is not
    /// shown. Without the form the amount is credited directly.
    /// </summary>
    public static Action<RewardType, long, bool> ShowReward { get; set; } = static (reward, value, show) =>
        ShopNeighbours.DefaultShowReward(reward, value, null, show);

    /// <summary>
    /// Opens the reward-list form with keys and gems that were already credited, lasting in every window when the
    /// player chose the salvage; without forms there is nothing to show.
    /// </summary>
    public static Action<int, Dictionary<GemType, int>?, bool> ShowRewardList { get; set; } = static (keys, gems, chosen) =>
    {
        if (ShopNeighbours.FormsReady)
            MyGameEntry.UI!.OpenUIForm(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData { GemData = gems ?? new(), KeyCount = keys, IsChosen = chosen });
    };

    /// <summary>The highest grade level equipment can have.</summary>
    public static int MaxGradeLevel => Math.Max(0, (MyGameEntry.MyDataTable?.GetGameConfigDataRow().MaxLevel ?? 0) / 10) * 10;

    /// <summary>The grade level of the best hero.</summary>
    public static int CurrentMaxGradeLevel => GradeOf(MaxHeroLevel());

    /// <summary>1 below 10, else the level cut down to its ten.</summary>
    public static int GradeOf(int level) => level < 10 ? 1 : level / 10 * 10;
}
