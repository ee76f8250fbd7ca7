using System.Collections;
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Shares a picture of the game with the game's address, and pays a daily reward for the first successful share
/// of each calendar day: the gold and diamonds of a configured number of seconds of off-line earning. This build
/// has no share sheet: the picture is written into the data folder, the player is told where, and that counts as
/// shared. The record lives under "MyShare".
/// </summary>
public sealed partial class ShareComponent
{
    public const string RecordKey = "MyShare";

    public ShareData MyShare { get; private set; } = new();
    TimedRoutine? m_corShare;
    /// <summary>The store badge laid over pictures shared on the store's own channel; none in this build.</summary>
    public Picture? m_t2dShareTamsel;

    readonly HubSubscriptions m_events = new();

    /// <summary>Where this build hands a finished picture and its text; answers whether it was shared and the target's name.</summary>
    public static Func<string, Picture?, string, (bool Shared, string Target)> ShareSheet { get; set; } = SaveToDataFolder;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<RequestShareGameEventArgs>(RequestShareGameEventArgs.EventId, _ => ShareGame());
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    public void InitAllData()
    {
        if (SaveRecords.Read<ShareData>(RecordKey) is { } saved) MyShare = saved;
        else
        {
            MyShare = new ShareData();
            SaveData();
        }
    }

    public void SaveData() => MyGameEntry.Setting?.SetObject(RecordKey, MyShare);

    public bool IsSharing => m_corShare is { IsRunning: true };

    // The day in the game's fixed form, so the saved date still matches if the machine's culture changes.
    static string? Today => MyGameEntry.MyGameData?.CurrentDateTime is { } now ? DateTool.DayText(now) : null;

    /// <summary>True while today's share reward is still to be had: no share runs, the day is known and not yet paid.</summary>
    public bool TodayShared => !IsSharing && Today is { } today && !PaidOn(today);

    // Saves from before the fixed form hold the day in the machine's short date; that day counts as paid too.
    bool PaidOn(string today) =>
        MyShare.LastShareDate == today
        || (MyGameEntry.MyGameData?.CurrentDateTime is { } now && MyShare.LastShareDate == now.ToString("d", CultureInfo.CurrentCulture));

    public void ShareGame()
    {
        if (IsSharing) return;
        m_corShare = StartRoutine(ExcuteShare());
    }

    /// <summary>The picture's file name: the cloud copy's pattern with the local time, in a form every file system takes.</summary>
    public static string ShareFileName(string pattern, DateTime local)
    {
        var stamp = local.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        return pattern.Contains("{0}", StringComparison.Ordinal) ? pattern.Replace("{0}", stamp) : pattern + stamp;
    }

    IEnumerator ExcuteShare()
    {
        SoundExtension.PlayUISoundSafe(UISoundId.ScreenShot);
        var pattern = MyGameEntry.MyOSS?.ScreenShotLocalPath is { Length: > 0 } p ? p : "ShareScreenShot/{0}.png";
        var file = ShareFileName(pattern, DateTool.LocalNow);
        Picture? capture = null;
        if (Runtime.Current?.Capture is { } screen)
        {
            var request = screen.Request();
            yield return request;
            capture = request.Picture;
        }
        yield return Wait.Seconds(1);
        var text = ProcedureCheckVersion.CurrentVersionInfo?.ApplicationDownLoadUrl is { Length: > 0 } url ? url
            : MyGameEntry.BuiltinData?.BuildInfo?.StorePageUrl ?? "";
        var picture = capture is null ? m_t2dShareTamsel
            : MyGameEntry.MyGameManager?.Platform == PlatformType.Tamsel && m_t2dShareTamsel is { } badge ? MergeTexture(capture, badge) : capture;
        m_corShare = null;
        var (shared, target) = ShareSheet(file, picture, text);
        OnShareResult(shared, target);
    }

    /// <summary>The origin picture with the target copied over it from the bottom-left pixel, replacing what was there.</summary>
    public static Picture MergeTexture(Picture origin, Picture target)
    {
        var rgba = origin.PixelsTopDown.ToArray();
        for (var y = 0; y < Math.Min(target.Height, origin.Height); y++)
            for (var x = 0; x < Math.Min(target.Width, origin.Width); x++)
            {
                // Bottom-up rows: row y from the bottom of each picture.
                var from = ((target.Height - 1 - y) * target.Width + x) * 4;
                var to = ((origin.Height - 1 - y) * origin.Width + x) * 4;
                target.PixelsTopDown.Slice(from, 4).CopyTo(rgba.AsSpan(to, 4));
            }
        return new Picture(origin.Width, origin.Height, rgba);
    }

    /// <summary>Pays the day's share reward once per calendar day of the game clock; an unfinished share pays nothing.</summary>
    public void OnShareResult(bool shared, string target)
    {
        Log.Info($"Share: {(shared ? "shared" : "not shared")} to {target}");
        if (!shared || Today is not { } today || PaidOn(today)) return;
        MyShare.LastShareDate = today;
        var seconds = MyGameEntry.MyDataTable?.GetParamConfig().ShareSuccessRewardTimeEarning ?? 0;
        if (seconds <= 0 || MyGameEntry.MyGameManager is not { } manager) return;
        manager.GetOffLineEarning(seconds, out var gold, out var diamond, out _, out _, out _, out _, limit: true);
        // Early on the earning rate has no diamonds yet: a window that says "got 0" is not shown.
        if (gold > 0) ShopNeighbours.ShowReward(RewardType.Gold, gold, null, true);
        if (diamond > 0) ShopNeighbours.ShowReward(RewardType.Diamond, diamond, null, true);
    }

    /// <summary>Writes the picture as PNG and tells the player where it is; a picture that cannot be written is not shared.</summary>
    static (bool, string) SaveToDataFolder(string file, Picture? picture, string text)
    {
        if (picture is null) return (false, "");
        try
        {
            var full = DataFiles.Write(file, picture.EncodePng());
            // The folder, not the long file name, so the tip stays readable; the newest picture there is this one.
            GameTips.ShowTip(string.Format(MyGameEntry.Localization?.GetRawString("ShareSaved") ?? "{0}", Path.GetDirectoryName(full)));
            return (true, "DataFolder");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning("The shared picture could not be written: " + e.Message);
            return (false, "");
        }
    }
}
