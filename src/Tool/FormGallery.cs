using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// Starts the real game in each language and photographs every form in a state with real data, as
/// "&lt;Form&gt;.&lt;Language&gt;.png". A shot fails on a logged error, a missing key or sprite, or text that does not fit.
/// Every form adds its shot here: open it over the login screen, or a step of the way into the game.
/// </summary>
static partial class FormGallery
{
    public sealed record Shot(string Name, Func<HeadlessGame, object?> Open, double Seconds = 0.8);

    /// <summary>Forms photographed over the login screen, each opened with its record and closed after its picture.</summary>
    static readonly Shot[] OverLogin =
    [
        new("TipUIForm", _ => Open(UIFormId.TipUIForm, new TipUIFormData { Content = Text("Under processing, please wait") }), 0.5),
        new("UserTipUIForm", _ => Open(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = Text("DownLoadArchives"), Desc = Text("Click OK to start downloading remote archive."), ShowAdIcon = true,
            DOnConfirm = static _ => { },
        })),
        new("UserTipUIForm.Notice", _ => Open(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = Text("StrayEquipmentTitle"), Desc = string.Format(System.Globalization.CultureInfo.InvariantCulture, Text("StrayEquipmentDescription"), 24),
        })),
        new("UserTipUIForm.Unreadable", _ => Open(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = Text("UnreadableRecordTitle"), Desc = Text("UnreadableRecordDescription"),
        })),
        new("RewardUIForm", _ => Open(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Gold, Value = 1284500, AddCurrencyData = false }), 1.2),
        new("RewardUIForm.Key", _ => Open(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Key, Value = 3 }), 1.2),
        new("RewardUIForm.Equipment", _ => Open(UIFormId.RewardUIForm, new RewardUIFormData
        {
            Reward = RewardType.Equipment, Value = MyGameEntry.MyRes!.AddEquipmentToBag(10204011, 60, false)!.Id,
        }), 1.5),
        new("RewardUIForm.Set", _ => Open(UIFormId.RewardUIForm, new RewardUIFormData
        {
            Reward = RewardType.EquipmentSet,
            EquipmentIDSet = [.. Enumerable.Range(0, RewardUIForm.SetSlots).Select(i => MyGameEntry.MyRes!.AddEquipmentToBag(i % 2 == 0 ? 10204011 : 10105001, 10 + 10 * (i % 5), false)!.Id)],
        }), 2.0),
        new("RewardExpUIForm", _ => Open(UIFormId.RewardExpUIForm, new RewardExpUIFormData(12840)), 0.5),
        new("ShowRewardUIForrm", _ => Open(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData
        {
            KeyCount = 2, GemData = new() { [GemType.ReforgeGem] = 4, [GemType.ForgeGem] = 2, [GemType.MagicStars] = 1 },
        }), 0.05),
        new("DialogForm", _ => Open(UIFormId.DialogForm, new DialogParams
        {
            // As the game asks it: the message names the Confirm button, so the button reads so.
            Mode = 2, Title = Text("DownLoadArchives"), Message = Text("Click OK to start downloading remote archive."), ConfirmText = Text("Confirm"),
        })),
        new("DialogForm.About", _ => Open(UIFormId.DialogForm, new DialogParams
        {
            Title = Text("About"), Message = string.Format(System.Globalization.CultureInfo.InvariantCulture, Text("AboutContent"), AppVersion.Text),
        })),
        new("AnnouncementUIForm", _ => Open(UIFormId.AnnouncementUIForm, new AnnouncementUIFormData { Content = Text("AnnouncementContent"), Date = Text("AnnouncementDate") })),
        new("SecretUIForm", _ => Open(UIFormId.SecretUIForm, new SecretUIFormData { ClickedBackGroundClose = true })),
        new("ServiceAgreementUIForm", _ => Open(UIFormId.ServiceAgreementUIForm, null)),
        new("MessageBoxUIForm", _ => { StartupFailure.Show("Assets/GameMain/UI/SpriteAtlas/Res.atlas"); return MessageBoxUIForm.Instance; }),
        new("CheckVersionUIForm", _ => { CheckVersionUIForm.Instance!.ShowOrHide(true); return CheckVersionUIForm.Instance; }),
        new("UpdateResourcesUIForm", _ =>
        {
            UpdateResourcesUIForm.Instance!.ShowOrHideUpDateResources(true);
            MyGameEntry.Event!.Post(null, new UpdateResourcesProcessEventArgs(48, 17, 23_800_000, 9_120_500));
            return UpdateResourcesUIForm.Instance;
        }),
        new("PreloadResourcesUIForm", _ =>
        {
            PreloadResourcesUIForm.Instance!.ShowOrHide(true);
            MyGameEntry.Event!.Post(null, new PreloadResourcesProcessEventArgs(null, 52, 37));
            return PreloadResourcesUIForm.Instance;
        }),
    ];

    /// <summary>
    /// The pop-ups that name their own form id, each photographed over the login screen with no record, so that a
    /// new one is looked at in every language before anyone writes it a shot; one that needs a record or the entered
    /// game also gets a shot of its own under another name.
    /// </summary>
    static IEnumerable<(int Id, string Name)> OwnIdPopUps() =>
        UIForms.All.Where(f => !Enum.IsDefined((UIFormId)f.Id)
            && MyGameEntry.DataTable?.GetTable<DRUIForm>()?.GetDataRow(f.Id) is DRUIForm { UIGroupName: "PopUp" });

    static string Text(string key) => MyGameEntry.Localization!.GetRawString(key);

    static object? Open(UIFormId id, object? data) => MyGameEntry.UI!.OpenUIForm(id, data) is { } serial ? serial : null;

    static readonly Language[] Languages = [Language.English, Language.ChineseSimplified, Language.ChineseTraditional];

    public static int Run(string dir)
    {
        var failures = new List<string>();
        foreach (var language in Languages)
        {
            ProcedureLaunch.LanguageOverride = language;
            try { RunLanguage(dir, language, failures); }
            finally { ProcedureLaunch.LanguageOverride = null; }
        }
        foreach (var f in failures) Console.Error.WriteLine("gallery: " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    static void RunLanguage(string dir, Language language, List<string> failures)
    {
        var logged = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, message, e) =>
        {
            if (level == LogLevel.Error) lock (logged) logged.Add(message + (e is null ? "" : " " + e.Message));
            sink?.Invoke(level, message, e);
        };
        try
        {
            using (var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false }))
                Early(game, dir, language, logged, failures);
            LateShots(dir, language, logged, failures);
        }
        finally { Log.Sink = sink; }
    }

    /// <summary>A new game from its login screen on: the forms over it, then each step of the way into the game.</summary>
    static void Early(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        Until(game, () => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 30, "the login screen");
        game.StepSeconds(2.5);
        CloseTips(game);
        Take(game, dir, "LoginUIForm", language, logged, failures);
        foreach (var shot in OverLogin)
        {
            var opened = shot.Open(game);
            game.StepSeconds(shot.Seconds);
            Take(game, dir, shot.Name, language, logged, failures);
            CloseAll(game, opened);
        }
        foreach (var (id, name) in OwnIdPopUps())
        {
            var opened = MyGameEntry.UI!.OpenUIForm(id);
            game.StepSeconds(0.8);
            Take(game, dir, name, language, logged, failures);
            CloseAll(game, opened);
        }
        IntoTheGame(game, dir, language, logged, failures);
    }

    static void CloseTips(HeadlessGame game)
    {
        foreach (var tip in MyGameEntry.UI!.GetAllLoadedUIForms().OfType<TipUIForm>()) MyGameEntry.UI.CloseUIForm(tip);
        game.Step();
    }

    /// <summary>Closes what a shot opened: the form of its serial id, or the overlay it showed.</summary>
    static void CloseAll(HeadlessGame game, object? opened)
    {
        switch (opened)
        {
            case int serial when MyGameEntry.UI!.GetUIForm(serial) is { } form: MyGameEntry.UI.CloseUIForm(form); break;
            case MessageBoxUIForm box: box.OnClickedCancelButton(); break;
            case PreloadResourcesUIForm preload: preload.ShowOrHide(false); break;
            case CheckVersionUIForm check: check.ShowOrHide(false); break;
            case UpdateResourcesUIForm update: update.ShowOrHideUpDateResources(false); break;
        }
        game.StepSeconds(0.5);
    }

    static void IntoTheGame(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        game.Tap("StartButton");
        Until(game, () => Active(game, "StoryContinueButton"), 40, "the story's continue button");
        Take(game, dir, "BackgroundStory", language, logged, failures);
        game.Tap("StoryContinueButton");
        Until(game, () => MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is MainUIForm { ChildForm.Count: 7, CurrentWindowIndex: MainUIForm.HeroWindowIndex }
            && MyGameEntry.UI.GetUIForm(UIFormId.LoginUIForm) is null && MyGameEntry.MyGameData?.IsEnterGame == true, 15, "the main screen");
        GuideShots(game, dir, language, logged, failures);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(1.5);
        CloseTips(game);
        Take(game, dir, "MainUIForm", language, logged, failures);
        for (var i = 0; i < MainWindow.Windows.Count; i++)
        {
            if (i is MainUIForm.StoreHouseIndex or MainUIForm.FurnaceIndex) continue;
            main.SliderUIForm(true, i, playSound: false, atOnce: true);
            game.StepSeconds(0.3);
            Take(game, dir, MainWindow.Windows[i].Form.ToString(), language, logged, failures);
            if (i == MainUIForm.TownIndex) RewardCountersInFlight(game, dir, language, logged, failures);
        }
        ShopShots(game, dir, language, logged, failures);
        ItemShots(game, dir, language, logged, failures);
        ModeShots(game, dir, language, logged, failures);
        FurnaceShots(game, dir, language, logged, failures);
        TownBShots(game, dir, language, logged, failures);
        TownShots(game, dir, language, logged, failures);
        SkillShots(game, dir, language, logged, failures);
        BattleShots(game, dir, language, logged, failures);
        // Last: the grown heroes it leaves behind would call up the level-gated questions in the shots above.
        HeroShots(game, dir, language, logged, failures);
    }

    /// <summary>Over the town the counters fly: the key has popped up and is on its way, the gems follow.</summary>
    static void RewardCountersInFlight(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var opened = Open(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData
        {
            KeyCount = 2,
            GemData = new() { [GemType.ReforgeGem] = 4, [GemType.ForgeGem] = 2, [GemType.MagicStars] = 1 },
        });
        game.StepSeconds(0.85);
        Take(game, dir, "ShowRewardUIForrm.Town", language, logged, failures);
        CloseAll(game, opened);
    }

    static bool Active(HeadlessGame game, string name)
    {
        try { return game.Find(name) is not null; }
        catch (HeadlessRunException) { return false; }
    }

    static void Until(HeadlessGame game, Func<bool> condition, double seconds, string what)
    {
        var end = game.Runtime.Clock.RealTime + seconds;
        while (!condition())
        {
            if (game.Runtime.Clock.RealTime > end) throw new InvalidOperationException($"{what} did not come within {seconds} s");
            game.Step();
        }
    }

    static void Take(HeadlessGame game, string dir, string name, Language language, List<string> logged, List<string> failures, bool keepToasts = false)
    {
        // An achievement toast raised by an earlier step would lie over the form in its picture.
        if (!keepToasts && name != "AchievementTipUIForm" && MyGameEntry.UI!.GetAllLoadedUIForms().OfType<AchievementTipUIForm>().ToList() is [_, ..] toasts)
        {
            foreach (var toast in toasts) MyGameEntry.UI.CloseUIForm(toast);
            game.Step(2);
        }
        var path = Path.Combine(dir, $"{name}.{language}.png");
        game.SavePicture(path);
        Console.WriteLine(path);
        lock (logged)
        {
            failures.AddRange(logged.Select(l => $"{name}.{language}: logged error: {l}"));
            logged.Clear();
        }
        failures.AddRange(GalleryChecks.Problems(game).Select(p => $"{name}.{language}: {p}"));
    }
}
