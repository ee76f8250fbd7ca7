using System.CommandLine;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>`gallery DIR`: renders each sheet through the headless host into PNG files, at several window sizes.</summary>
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
        var command = new Command("gallery", "Render the widget sheet and every form of the game to PNG files") { dir };
        command.SetAction(result => Run(result.GetValue(dir)!));
        return command;
    }

    static IGameView WidgetSheet(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        Gallery.Build(root.Object);
        return new UiGameView(root, runtime.Platform);
    }

    /// <summary>A lane of the first map in its first fight, after a hero was placed and sent off.</summary>
    static IGameView BattleLane(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var item = LaneBoot.StartWithLane(runtime);
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
        item.Go();
        var run = item.Battle!;
        for (var i = 0; i < 3000 && run.Status != BattleStatusType.Battling; i++) runtime.Frame(1.0 / 30);
        for (var i = 0; i < 150; i++) runtime.Frame(1.0 / 30);
        var root = new UiRoot(runtime, w, h);
        var view = BattleLaneView.Build(root.Object, run);
        view.Owner.Dock(Edge.Top, BattleLaneView.LaneHeight);
        return new UiGameView(root, runtime.Platform);
    }

    static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, factory) in Sheets)
            foreach (var (w, h) in Sizes)
            {
                using var game = new HeadlessGame(factory, new HeadlessOptions { Width = w, Height = h });
                game.Step(2);
                var path = Path.Combine(dir, $"{name}-{w}x{h}.png");
                game.SavePicture(path);
                Console.WriteLine(path);
            }
        return FormGallery.Run(dir);
    }
}
