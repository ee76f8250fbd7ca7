using System.Numerics;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// Where the controls of a claim, a purchase and furnace work stand, found once in a late headless game through the
/// real hit test, in the headless window's pixels: the desktop program draws the same picture scaled to its window.
/// </summary>
sealed class ClickMap
{
    /// <summary>One thing a player does: a tab to open, then the controls to press on it.</summary>
    public sealed record Errand(string Name, Vector2[] Points, string[] Controls);

    public List<Errand> Errands { get; } = [];

    public Vector2? Start { get; private set; }

    /// <summary>The tab of each errand, then the controls that make it a claim, a purchase or furnace work.</summary>
    static readonly (string Name, string Tab, string[] Controls)[] Plans =
    [
        ("furnace work", "MenuFurnace", ["FurnaceRight", "BagSlot*", "ActionButton", "ConfirmButton"]),
        ("claim", "MenuBattle", ["Lane0Claim", "Lane1Claim", "Lane0Go", "Lane1Go", "OnLineTimeRewardPanel"]),
        ("purchase", "MenuShop", ["GoldTen", "Confirm*", "Close*"]),
    ];

    /// <summary>The width of the headless window the points are in.</summary>
    public int Width { get; private set; }

    /// <summary>The announcement a returning player's login shows over the start button, when it does.</summary>
    public Vector2? CloseAnnouncement { get; private set; }

    /// <summary>
    /// Finds the points in a late game made in <paramref name="scratch"/>, whose save the desktop program then
    /// starts from (copied by <see cref="CopySave"/>), so that its login is a returning player's.
    /// </summary>
    public static ClickMap Find(string scratch)
    {
        var map = new ClickMap();
        var late = Path.Combine(scratch, "late");
        using (var game = LateGame.Start(late, fight: true))
        {
            map.Width = game.Options.Width;
            // The furnace's and the store house's guides, shown at the first visit, would cover the errands' controls
            // here and in the desktop program, which starts from this save.
            if (MyGameEntry.MyGuide is { } guide) (guide.DisplayedFurnaceGuide, guide.DisplayedStoreHouseGuide) = (true, true);
            foreach (var (name, tab, controls) in Plans)
            {
                if (Point(game, tab) is not { } at) continue;
                game.Tap(tab);
                game.StepSeconds(1);
                var points = new List<Vector2> { at };
                var found = new List<string> { tab };
                // Each control is tapped as it is found, so the next one is looked for where that tap led.
                foreach (var c in controls)
                    if (Point(game, c) is { } p)
                    {
                        points.Add(p);
                        var hit = game.View.Pick(p)!;
                        found.Add(hit.Name);
                        game.PointerDown(p);
                        game.Step();
                        game.PointerUp(p);
                        game.StepSeconds(1);
                    }
                map.Errands.Add(new Errand(name, [.. points], [.. found]));
                Back(game);
            }
            MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            game.Step(3);
        }
        var login = Path.Combine(scratch, "login");
        CopySave(late, login);
        using (var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = login, FailOnError = false }))
            for (var i = 0; i < 60 && map.Start is null; i++)
            {
                game.StepSeconds(0.5);
                map.CloseAnnouncement ??= Point(game, "AnnouncementClose");
                if (map.CloseAnnouncement is not null) LateGame.TryTap(game, "AnnouncementClose");
                map.Start = Point(game, "StartButton");
            }
        return map;
    }

    /// <summary>The save files of one data folder into another.</summary>
    public static void CopySave(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var name in new[] { ArchiveFiles.MainName, ArchiveFiles.BackUpName })
            if (File.Exists(Path.Combine(from, name))) File.Copy(Path.Combine(from, name), Path.Combine(to, name), true);
    }

    /// <summary>Closes what an errand left open over the main screen.</summary>
    static void Back(HeadlessGame game)
    {
        for (var i = 0; i < 4; i++)
        {
            if (!LateGame.TryTap(game, "Close") && !LateGame.TryTap(game, "Back")) game.Press(Engine.Key.Escape);
            game.StepSeconds(0.5);
        }
    }

    /// <summary>The centre of the first shown control of that name (a trailing `*`: whose name starts so) that the pointer reaches.</summary>
    static Vector2? Point(HeadlessGame game, string name)
    {
        var names = name.EndsWith('*') ? game.FindAllStartingWith(name[..^1]).Select(o => o.Name).Distinct().ToList() : [name];
        foreach (var n in names)
        {
            try { return game.PointOf(n); }
            catch (HeadlessRunException) { }
        }
        return null;
    }
}
