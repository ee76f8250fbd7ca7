/*
 * Turns advertisement labels into channel placement ids, asks the Android activity for the video
 * and routes its answers back to the caller. BuildTable must have filled AdDict before ShowAd can
 * work. ShowAd files three callbacks under the label and calls the activity; the outcome arrives
 * later as text in AndroidAdListenterCallBack, which maps the placement back to its label and runs
 * the matching callback.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Rewarded videos through the activity's channel SDK, for the Sarvine editions on Oppo, Vivo and HuaWei: the
/// label's placement goes to "RewardVideo", and the activity's "placement,status" messages run the callbacks.
/// </summary>
public partial class AndroidAdComponent
{
    /// <summary>
    /// Position is the link to the ids: "ResetHeroSkillData" at index 6 gets the seventh id of a
    /// channel. Adding, removing or moving a label needs the same change in each channel's array.
    /// </summary>
    public static readonly string[] Labels = ["OffLineEarningDoubleClaim", "Roulette", "CurrencyBoxRefurbish", "DeblockStoreHouseGrid",
        "FreeBoxTimeSpeedUp", "ResetHeroAttributePointData", "ResetHeroSkillData", "ResumePower", "LoopOpenBox", "CDKey",
        "GainAuctionHouseProduct", "RefurbishAuctionHouse", "HeroGradeReward", "SignInReward", "OnLineEarningBuff", "OnLineTimeReward",
        "ArchievementReward", "AvertStrengthenFailDegrade"];

    /// <summary>Settings of the build: the placement ids of each channel, in the order of <see cref="Labels"/>.</summary>
    public static Dictionary<PlatformType, string[]> ChannelPlacements { get; } = new();

    IGameActivityClass? m_ajc;
    IGameActivity? m_ajo;

    /// <summary>
    /// Stays null until BuildTable passes all its checks; until then ShowAd only logs an error and
    /// GetLabel finds nothing.
    /// </summary>
    public Dictionary<string, string>? AdDict { get; private set; }
    public Dictionary<string, Action<string>?> DOnShowSet { get; } = new();
    public Dictionary<string, Action<string>?> DOnRewardSet { get; } = new();
    public Dictionary<string, Action<string>?> DOnCloseSet { get; } = new();

    protected override void OnStart()
    {
        base.OnStart();
        MyGameEntry.Event!.Subscribe(StartInitGameDataEventArgs.EventId, (_, _) => BuildTable());
    }

    /// <summary>Builds the channel table; start-up does it when the records load.</summary>
    public void BuildTable()
    {
        if (ServiceEdition.Issuer() != IssuerType.Sarvine) return;
        var channel = ServiceEdition.Platform();
        if (channel is not (PlatformType.HuaWei or PlatformType.Vivo or PlatformType.Oppo)) return;
        // Zip would silently drop the tail of the longer list, so 17 ids for the 18 labels leave
        // the table unbuilt instead.
        if (!ChannelPlacements.TryGetValue(channel, out var ids) || ids.Length != Labels.Length) return;
        AdDict = Labels.Zip(ids).ToDictionary(static p => p.First, static p => p.Second, StringComparer.Ordinal);
    }

    /// <summary>
    /// Searches in the order of Labels, so an id shared by two labels would always give the first;
    /// null for an unknown id or an unbuilt table.
    /// </summary>
    public string? GetLabel(string placementId) => AdDict is null ? null : Labels.FirstOrDefault(l => AdDict.GetValueOrDefault(l) == placementId);

    public void ShowAd(string admobLabel, Action<string>? dOnShow, Action<string>? dOnReward, Action<string>? dOnClose)
    {
        if (AdDict?.GetValueOrDefault(admobLabel) is not { } placement)
        {
            Log.Error($"No channel placement for the advertisement '{admobLabel}'.");
            return;
        }
        // Filed before the activity is called, so they are ready for its messages. A new request
        // for the same label replaces all three.
        DOnShowSet[admobLabel] = dOnShow;
        DOnRewardSet[admobLabel] = dOnReward;
        DOnCloseSet[admobLabel] = dOnClose;
        // Looked up on the first request and then kept; a lookup that gave null is tried again on
        // the next one.
        m_ajc ??= GameActivity.FindClass(GameActivity.ClassName);
        m_ajo ??= m_ajc?.GetInstance();
        if (m_ajo is null)
        {
            Log.Error($"No activity to show '{admobLabel}' ({placement}).");
            return;
        }
        m_ajo.Call("RewardVideo", placement);
        Log.Info($"Asked the activity for the video of '{admobLabel}' ({placement}).");
    }

    /// <summary>
    /// If "abc" is the placement of "ResetHeroSkillData", then "abc,Reward" runs that label's
    /// reward callback with the label as argument. Null or text without a comma is logged and
    /// dropped; parts after the second are ignored.
    /// </summary>
    public void AndroidAdListenterCallBack(string data)
    {
        var parts = (data ?? "").Split(',');
        if (parts.Length < 2)
        {
            Log.Error($"Advertisement message '{data}' has no status.");
            return;
        }
        if (GetLabel(parts[0]) is not { } label) return;
        switch (parts[1])
        {
            case "StartShow": Take(DOnShowSet, label); break;
            case "Reward": Take(DOnRewardSet, label); break;
            case "Close": Take(DOnCloseSet, label); break;
            case "Empty": GameTips.TipKey("The ad was not loaded"); break;
            case "EmptyAndNotOppo":
                GameTips.ShowTip((MyGameEntry.Localization?.GetRawString("The ad was not loaded") ?? "") + "，（此版本仅适用于Oppo手机）");
                break;
        }
    }

    static void Take(Dictionary<string, Action<string>?> set, string label)
    {
        // Removed before it runs, so a repeated message finds nothing, and a callback that
        // requests the same video again keeps its new entry.
        if (set.Remove(label, out var callback)) callback?.Invoke(label);
    }
}
