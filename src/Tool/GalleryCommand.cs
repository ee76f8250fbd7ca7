using System.CommandLine;
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// `gallery DIR`: renders each sheet through the headless host into PNG files: the widget sheets at several window
/// sizes, then the contact sheets of all art (atlases, landscapes, scenes, figures) in folders of their own.
/// </summary>
static class GalleryCommand
{
    /// <summary>The sheets drawn, by file name: every widget of the theme, then the game's forms and scenes.</summary>
    static readonly (string Name, GameFactory Factory)[] Sheets =
        [("widgets", WidgetSheet), .. HeroSheets.All, ("battle-lane", BattleLane)];

    /// <summary>Tall, design-sized and square windows, so fitting and scaling show.</summary>
    static readonly (int Width, int Height)[] Sizes = [(720, 1440), (360, 720), (1080, 1080)];

    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder for the pictures; made if missing" };
        var only = new Option<string?>("--only")
        {
            Description = "Draw one kind of sheet only: widgets (with the forms), " + string.Join(", ", ArtGallery.Kinds),
        };
        only.AcceptOnlyFromAmong(["widgets", .. ArtGallery.Kinds]);
        var command = new Command("gallery", "Render the widget sheet, every form of the game and the contact sheets of all art to PNG files") { dir, only };
        command.SetAction(result => Run(result.GetValue(dir)!, result.GetValue(only)));
        return command;
    }

    static IGameView WidgetSheet(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        Gallery.Build(root.Object);
        return new UiGameView(root, runtime.Platform);
    }

    /// <summary>The developer forms, each in a development run in the window it asks for on a common screen.</summary>
    static readonly UIFormId[] Editors =
    [
        UIFormId.EditorEquipmentUIForm, UIFormId.EditorWorldMapNodeInfoUIForm, UIFormId.EditorAttributeUIForm,
        UIFormId.EditorSkillConumeMapUIForm,
    ];

    /// <summary>A lane of the first map in its first fight, after a hero was placed and sent off.</summary>
    static IGameView BattleLane(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        GameBoot.Start(runtime);
        var item = BattleMapItem.Build(root.Object, 0);
        item.Owner.Dock(Edge.Top, BattleMapItem.LaneHeight);
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
        runtime.Frame(1.0 / 30);
        item.MapInfo!.OnClickedGoToButton();
        var run = item.Battle!;
        for (var i = 0; i < 3000 && run.Status != BattleStatusType.Battling; i++) runtime.Frame(1.0 / 30);
        for (var i = 0; i < 40; i++) runtime.Frame(1.0 / 30);
        return new UiGameView(root, runtime.Platform);
    }

    static readonly Language[] EditorLanguages = [Language.English, Language.ChineseSimplified, Language.ChineseTraditional];

    /// <summary>Most frames for the start-up chain to reach its login screen and the form to open over it.</summary>
    const int EditorFrames = 900;

    static int Run(string dir, string? only)
    {
        Directory.CreateDirectory(dir);
        // The art goes first: its sheets need no game running, so they come out even when a form's run fails.
        if (only != "widgets") ArtGallery.Write(dir, ContentRoot.Find(), only);
        return only is null or "widgets" ? WidgetSheets(dir) : 0;
    }

    /// <summary>Every widget sheet and form; a sheet whose run fails is named and skipped, and the result is then 1.</summary>
    static int WidgetSheets(string dir)
    {
        var failed = 0;
        foreach (var (name, factory) in Sheets)
            foreach (var (w, h) in Sizes)
                failed += Shoot(Path.Combine(dir, $"{name}-{w}x{h}.png"), factory, new HeadlessOptions { Width = w, Height = h }, _ => true, 2);
        foreach (var id in Editors)
        {
            var (w, h) = EditorSession.CommonWindow(id);
            var options = new HeadlessOptions { Width = w, Height = h, Development = true };
            foreach (var language in EditorLanguages)
                failed += Shoot(Path.Combine(dir, $"{id}.{language}.png"), EditorSession.Factory(id, language), options,
                    _ => MyGameEntry.UI?.GetUIForm(id) is { Available: true }, 15);
        }
        var world = EditorSession.CommonWindow(UIFormId.EditorWorldMapNodeInfoUIForm);
        failed += FormGallery.EditorChoiceShots(dir, new HeadlessOptions { Width = world.Width, Height = world.Height, Development = true },
            (path, factory, options, ready) => Shoot(path, factory, options, ready, 15));
        return FormGallery.Run(dir) | (failed > 0 ? 1 : 0);
    }

    /// <summary>Steps until <paramref name="ready"/> holds, then <paramref name="settle"/> frames, and saves the picture; 1 when the run failed.</summary>
    static int Shoot(string path, GameFactory factory, HeadlessOptions options, Func<HeadlessGame, bool> ready, int settle)
    {
        try
        {
            using var game = new HeadlessGame(factory, options);
            for (var i = 0; i < EditorFrames && !ready(game); i++) game.Step();
            game.Step(settle);
            game.SavePicture(path);
            Console.WriteLine(path);
            return 0;
        }
        catch (HeadlessRunException e)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return 1;
        }
    }
}
