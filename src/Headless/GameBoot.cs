using System.Text.Json;
using Engine;
using Framework;
using GameCore;

namespace Headless;

/// <summary>
/// Boots the launcher scene on the runtime's data folder with the shipped tables and dictionary, through the
/// start-up hand-offs that load every record, and enters the game; for sheets and runs of the real screens.
/// </summary>
public static class GameBoot
{
    public static void Start(Runtime runtime, Language language = Language.English)
    {
        // A scene configured by an earlier game in this process must not reach this one.
        LauncherScene.Configure = null;
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        runtime.Frame(1.0 / 30);
        var root = ContentRoot.Find();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        if (cache.LoadAll(MyGameEntry.DataTable) is { } failed) throw new InvalidDataException($"table {failed.Table}: {failed.Result.Error}");
        cache.CacheAll(MyGameEntry.DataTable);
        MyGameEntry.Localization!.Language = language;
        foreach (var file in Directory.GetFiles(Path.Combine(root, "Assets/GameMain/Localization"), $"*.{language}.json"))
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                MyGameEntry.Localization.AddRawString(key, text);
        ScreenTexts.AddTo(MyGameEntry.Localization);
        var hub = MyGameEntry.Event!;
        // Desktop builds have an advertisement that is always ready and pays.
        hub.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) =>
        {
            if (e is RequestWatchAdEventArgs ad) ad.RewardCallBack?.Invoke(ad.AdLabel ?? "");
        });
        hub.Raise(null, CachedDataRowFinishedEventArgs.Create(null));
        hub.Raise(null, new StartInitGameDataEventArgs(null));
        hub.Raise(null, new InitGameDataFinishedEventArgs(null));
        hub.Raise(null, RequestEnterGameEventArgs.Create(null));
        // The boot skips the opening, the story and the first tutorial with it: no guide covers the screens.
        if (MyGameEntry.MyGuide is { } guide) guide.FinishedFirstGuide = true;
        hub.Raise(null, new IsEnterGameEventArgs(null));
        runtime.Frame(1.0 / 30);
    }
}
