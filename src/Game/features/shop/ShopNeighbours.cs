using Engine;

namespace GameCore;

/// <summary>
/// What the shop, the auction house and the store services ask of the heroes, the bag, the equipment store, the
/// salvage and the pop-up forms. Each owner sets its entry when it starts; until then the defaults answer as an
/// empty game would, and equipment is created only through <see cref="AddEquipmentToBag"/>.
/// </summary>
public static class ShopNeighbours
{
    /// <summary>The highest hero level over the roster.</summary>
    public static Func<int> HighestHeroLevel { get; set; } = static () => GameDataComponent.HighestHeroLevel();

    /// <summary>The grade level new equipment gets: 1 below level 10, else the level rounded down to tens.</summary>
    public static int CurrentMaxGradeLevel => HighestHeroLevel() < 10 ? 1 : HighestHeroLevel() / 10 * 10;

    /// <summary>The highest hero stage: a tenth of the highest level.</summary>
    public static int CurrentMaxHeroStage => Math.Max(0, HighestHeroLevel() / 10);

    public static Func<bool> BagHasEmptyCell { get; set; } = static () => GameDataComponent.BagHasEmptyCell();

    /// <summary>Creates a piece of a row at a level in the bag (not locked by request) and answers its id; none when it cannot.</summary>
    public static Func<int, int, int?> AddEquipmentToBag { get; set; } = static (row, level) => GameDataComponent.CreateEquipmentInBag(row, level);

    /// <summary>Whether the player owns a piece of an equipment row.</summary>
    public static Func<int, bool> OwnsEquipmentRow { get; set; } = static row => MyGameEntry.MyEquip?.HasEquipment(row) ?? false;

    /// <summary>Whether new pieces of a row start locked.</summary>
    public static Func<int, bool> IsDefaultLock { get; set; } = static row => MyGameEntry.MyEquip?.IsDefaultLock(row) ?? false;

    /// <summary>Whether the bag salvages new pieces of a quality on its own (its switch and its quality set).</summary>
    public static Func<EquipmentQualityType, bool> AutoSplits { get; set; } =
        static quality => MyGameEntry.MyBag is { AutoSplit: true } bag && bag[quality];

    /// <summary>Salvages rows that never entered the bag: rows and levels in, diamonds, keys and gems out.</summary>
    public static Func<List<int>, List<int>, SplitEarning> SplitEquipment { get; set; } = static (rows, levels) =>
    {
        if (rows.Count == 0 || MyGameEntry.MyRes is not { } res) return new SplitEarning(0, 0, new());
        res.SplitEquipment(rows, levels, out var diamonds, out var keys, out var gems);
        return new SplitEarning(diamonds, keys, gems);
    };

    /// <summary>Heroes on a battle field, who share experience rewards.</summary>
    public static Func<List<int>> EnabledHeroIds { get; set; } = static () => [];

    /// <summary>Opens the reward form: kind, amount or instance id, instance ids of a set, and whether it shows.</summary>
    public static Action<RewardType, long, List<int>?, bool> ShowReward { get; set; } = DefaultShowReward;

    /// <summary>Whether the forms table is there, so forms can open; tests and start-up run without it.</summary>
    public static bool FormsReady => MyGameEntry.UI is not null && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null;

    /// <summary>The reward form, which credits gold and diamonds as it opens; without forms they are credited here.</summary>
    public static void DefaultShowReward(RewardType kind, long value, List<int>? ids, bool show)
    {
        if (FormsReady)
        {
            MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = kind, Value = value, EquipmentIDSet = ids, Show = show });
            return;
        }
        if (kind is RewardType.Gold or RewardType.Diamond)
            MyGameEntry.Event?.Raise(null, AddCurrencyDataEventArgs.Create(null, kind == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Diamond, value));
        else GameDataComponent.RewardShow(kind, value, ids);
    }

    /// <summary>Opens the reward counter with gems and keys; the flag says a loop opening sent them.</summary>
    public static Action<Dictionary<GemType, int>?, int, bool> ShowRewardCounter { get; set; } = static (gems, keys, loop) =>
    {
        if (FormsReady) MyGameEntry.UI!.OpenUIForm(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData { GemData = gems ?? new(), KeyCount = keys, IsLoopOpen = loop });
        else ItemNeighbours.ShowRewardList(keys, gems, false);
    };

    /// <summary>Opens the experience pop-up.</summary>
    public static Action<long> ShowExp { get; set; } = static exp =>
    {
        if (FormsReady) MyGameEntry.UI!.OpenUIForm(UIFormId.RewardExpUIForm, new RewardExpUIFormData(exp));
        else Log.Info($"Exp: {exp}");
    };

    /// <summary>
    /// Opens the confirmation form: localised title and description, seconds before confirm shows, the
    /// advertisement mark, and what confirming does.
    /// </summary>
    public static Action<string, string, float, bool, Action> Confirm { get; set; } = static (title, desc, delay, ad, confirm) =>
    {
        if (FormsReady)
            MyGameEntry.UI!.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
            {
                Title = title,
                Desc = desc,
                DelayShowConfirmCountDown = delay,
                ShowAdIcon = ad,
                DOnConfirm = _ => confirm(),
            });
        else GameTips.ShowNotice(title, desc);
    };

    /// <summary>Shows the floating tip for a dictionary key.</summary>
    public static void Tip(string key) => GameTips.TipKey(key);

    /// <summary>Shows a floating tip whose text is already localised.</summary>
    public static void ShowTipText(string text) => GameTips.ShowTip(text);

    public static string Text(string key) => GameText.Raw(key);

    /// <summary>Asks for a rewarded advertisement with only a reward callback.</summary>
    public static void WatchAd(string label, Action<string> reward) =>
        MyGameEntry.Event?.Raise(null, RequestWatchAdEventArgs.Create(null, label, null, reward, null));

    /// <summary>The gold a monster of a level drops, and its experience; the monster owner sets the real ones.</summary>
    public static Func<int, float> MonsterGold { get; set; } = static level => MonsterLevelRow(level)?.Gold ?? 0;
    public static Func<int, float> MonsterExp { get; set; } = static level => MonsterLevelRow(level)?.Exp ?? 0;

    static DRMonsterLevel? MonsterLevelRow(int level) =>
        MyGameEntry.MyDataTable?.GetAllDataTable<DRMonsterLevel>() is { } rows ? Array.Find(rows, r => r.MonsterLevel == level) : null;

    /// <summary>The version for which the game was last entered.</summary>
    public static Func<string> CachedVersion { get; set; } =
        static () => SaveRecords.Read<ClaimedGiftsData>("MyClaimedGift")?.CachedVersion ?? "";
}

/// <summary>What salvaging a set of rows pays.</summary>
public readonly record struct SplitEarning(long Diamonds, int Keys, Dictionary<GemType, int> Gems);
