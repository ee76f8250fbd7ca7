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
    /// <summary>
    /// One thing a player does: a tab to open, then the controls to press on it; <paramref name="Changes"/> tells
    /// whether those presses changed in the late game the record that the claim, purchase or work changes.
    /// </summary>
    public sealed record Errand(string Name, Vector2[] Points, string[] Controls, bool Changes);

    public List<Errand> Errands { get; } = [];

    public Vector2? Start { get; private set; }

    /// <summary>
    /// The tab of each errand, then the controls that make it a claim, a purchase or furnace work, and the record
    /// the errand changes when it was done: the reforge (the furnace's second panel, on the bag's first piece)
    /// spends stones, a claim pays into the purse, a purchase counts the box opened.
    /// </summary>
    static readonly (string Name, string Tab, string[] Controls, string Changed)[] Plans =
    [
        ("furnace work", "MenuFurnace", ["FurnaceRight", "BagSlot*", "ActionButton", "ConfirmButton"], GemComponent.GemKey),
        ("claim", "MenuBattle", ["Lane0Claim", "Lane1Claim", "Lane0Go", "Lane1Go", "OnLineTimeRewardPanel"], GameDataComponent.CurrencyDataKey),
        ("purchase", "MenuShop", ["GoldTen", "Confirm*", "Close*"], ShopComponent.BoxDataKey),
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
            // The late game's purse pays for no reforge: the furnace's work is paid for in every run that follows.
            MyGameEntry.MyGameData![CurrencyType.Diamond] += FurnaceDiamonds;
            MyGameEntry.MyGem![GemType.ReforgeGem] += FurnaceStones;
            foreach (var (name, tab, controls, changed) in Plans)
            {
                if (Point(game, tab) is not { } at) continue;
                var before = Records();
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
                Back(game);
                map.Errands.Add(new Errand(name, [.. points], [.. found], Records().GetValueOrDefault(changed) != before.GetValueOrDefault(changed)));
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

    /// <summary>Diamonds and reforge stones for a reforge in each of some thousand runs.</summary>
    const long FurnaceDiamonds = 100_000_000;
    const int FurnaceStones = 1_000_000;

    /// <summary>Every owner's record as it would be written now.</summary>
    static Dictionary<string, string> Records()
    {
        MyGameEntry.MyGameData!.WriteAllRecords();
        return new Dictionary<string, string>(MyGameEntry.Setting!.Settings, StringComparer.Ordinal);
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

    /// <summary>
    /// The centre of the first shown control of that name (a trailing `*`: whose name starts so) that the pointer
    /// reaches. Names repeat from window to window (each bag's cells), and the main screen's windows stand side by
    /// side, so each object of the name is tried, not only the first.
    /// </summary>
    static Vector2? Point(HeadlessGame game, string name)
    {
        foreach (var o in name.EndsWith('*') ? game.FindAllStartingWith(name[..^1]) : game.FindAll(name))
        {
            try { return game.PointOf(o); }
            catch (HeadlessRunException) { }
        }
        return null;
    }
}
