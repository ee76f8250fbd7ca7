using System.CommandLine;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// `gallery DIR`: renders each sheet through the headless host into PNG files: the widget sheets at several window
/// sizes, then the contact sheets of all art (atlases, landscapes, scenes, figures) in folders of their own.
/// </summary>
static class GalleryCommand
{
    /// <summary>The sheets drawn, by file name: every widget of the theme, and the scene the hosts start.</summary>
    static readonly (string Name, GameFactory Factory)[] Sheets = [("widgets", WidgetSheet), ("placeholder", PlaceholderGame.Create), .. HeroSheets.All];

    /// <summary>Tall, design-sized and square windows, so fitting and scaling show.</summary>
    static readonly (int Width, int Height)[] Sizes = [(720, 1440), (360, 720), (1080, 1080)];

    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder for the pictures; made if missing" };
        var only = new Option<string?>("--only") { Description = "Draw one kind of sheet only: widgets, " + string.Join(", ", ArtGallery.Kinds) };
        only.AcceptOnlyFromAmong(["widgets", .. ArtGallery.Kinds]);
        var command = new Command("gallery", "Render every widget sheet and the contact sheets of all art to PNG files") { dir, only };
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

    static int Run(string dir, string? only)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, factory) in only is null or "widgets" ? Sheets : [])
            foreach (var (w, h) in Sizes)
            {
                using var game = new HeadlessGame(factory, new HeadlessOptions { Width = w, Height = h });
                game.Step(2);
                var path = Path.Combine(dir, $"{name}-{w}x{h}.png");
                game.SavePicture(path);
                Console.WriteLine(path);
            }
        if (only != "widgets") ArtGallery.Write(dir, ContentRoot.Find(), only);
        return 0;
    }
}
