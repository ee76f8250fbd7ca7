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
    /// One thing a player does: a tab to open (the first point), which shows the main screen's window
    /// <paramref name="Window"/>, then the controls to press on it; <paramref name="Changes"/> tells whether those
    /// presses changed in the late game the record that the claim, purchase or work changes.
    /// </summary>
    public sealed record Errand(string Name, Vector2[] Points, string[] Controls, int Window, bool Changes);

    public List<Errand> Errands { get; } = [];

    public Vector2? Start { get; private set; }

    /// <summary>
    /// The tab of each errand, then the controls that make it a claim, a purchase or furnace work, and the record
    /// the errand changes when it was done: the reforge (the furnace's second panel, on the bag's first piece)
    /// spends stones, a claim sends a lane on from its reward panel, a purchase pays from the purse.
    /// </summary>
    static readonly (string Name, string Tab, string[] Controls, string Changed)[] Plans =
    [
        ("furnace work", "MenuFurnace", ["FurnaceRight", "BagSlot*", "ActionButton", "ConfirmButton"], GemComponent.GemKey),
        ("claim", "MenuBattle", ["Lane0Claim", "RewardClose", "Lane1Claim", "RewardClose", "Lane0Go", "Lane1Go", "OnLineTimeRewardPanel"], BattleComponent.SceneKey),
        ("purchase", "MenuShop", ["GoldTen", "RewardClose"], GameDataComponent.CurrencyDataKey),
    ];

    /// <summary>The width of the headless window the points are in.</summary>
    public int Width { get; private set; }

    /// <summary>The announcement a returning player's login shows over the start button, when it does.</summary>
    public Vector2? CloseAnnouncement { get; private set; }

    /// <summary>
    /// Makes a late game in <paramref name="scratch"/>, whose save the desktop program then starts from (copied by
    /// <see cref="CopySave"/>), so that its login is a returning player's, and finds the points in a game started
    /// again from that save, as the program is: a run left in mid-way, for one, comes back waiting for its claim.
    /// </summary>
    public static ClickMap Find(string scratch)
    {
        var map = new ClickMap();
        var late = Path.Combine(scratch, "late");
        // The returning player comes back a minute after the late game was saved, as the program does.
        DateTime back;
        // The desktop program plays on the device clock: a late game saved at another time would greet every start
        // of it with the earnings of a long time away, over the main screen.
        using (var game = LateGame.Start(late, fight: true, startUtc: DateTime.UtcNow))
        {
            // The furnace's and the store house's guides, shown at the first visit, would cover the errands' controls.
            if (MyGameEntry.MyGuide is { } guide) (guide.DisplayedFurnaceGuide, guide.DisplayedStoreHouseGuide) = (true, true);
            // The late game's purse pays for no reforge: the furnace's work is paid for in every run that follows.
            MyGameEntry.MyGameData![CurrencyType.Diamond] += FurnaceDiamonds;
            MyGameEntry.MyGem![GemType.ReforgeGem] += FurnaceStones;
            MakeRoomForPurchases(game);
            MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            game.Step(3);
            back = game.Platform.UtcNow + TimeSpan.FromMinutes(1);
        }
        var login = Path.Combine(scratch, "login");
        CopySave(late, login);
        using (var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = login, FailOnError = false, StartUtc = back }))
        {
            map.Width = game.Options.Width;
            for (var i = 0; i < 60 && map.Start is null; i++)
            {
                game.StepSeconds(0.5);
                map.CloseAnnouncement ??= Point(game, "AnnouncementClose");
                if (map.CloseAnnouncement is not null) LateGame.TryTap(game, "AnnouncementClose");
                map.Start = Point(game, "StartButton");
            }
            LateGame.Enter(game);
            foreach (var (name, tab, controls, changed) in Plans)
                if (FindErrand(game, name, tab, controls, changed) is { } errand) map.Errands.Add(errand);
        }
        return map;
    }

    /// <summary>
    /// The late game's bag is full and its purse holds no box's price. With gold, and the automatic salvage taking
    /// every quality, a purchase's reward salvages what it brought as it closes, so purchases go on run after run;
    /// the bag's first piece, which the furnace reforges, is locked and stays.
    /// </summary>
    static void MakeRoomForPurchases(HeadlessGame game)
    {
        MyGameEntry.MyGameData![CurrencyType.Gold] += PurchaseGold;
        var bag = MyGameEntry.MyBag!;
        if (bag.GetAllBagData().FirstOrDefault(c => c.ResId is not null) is { ResId: { } first } && MyGameEntry.MyEquip![first] is { } piece) piece.IsLock = true;
        bag.AutoSplit = true;
        foreach (var quality in Enum.GetValues<EquipmentQualityType>().Where(q => q != EquipmentQualityType.Null)) bag[quality] = true;
        MyGameEntry.Event!.Raise(null, RequestAutoSplitEventArgs.Create(null));
        game.StepSeconds(1);
    }

    /// <summary>Opens the errand's tab and taps each of its controls as it is found, so the next one is looked for where that tap led.</summary>
    static Errand? FindErrand(HeadlessGame game, string name, string tab, string[] controls, string changed)
    {
        if (Point(game, tab) is not { } at) return null;
        var before = Records();
        game.Tap(tab);
        game.StepSeconds(1);
        var window = (MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) as MainUIForm)?.CurrentWindowIndex ?? -1;
        var points = new List<Vector2> { at };
        var found = new List<string> { tab };
        foreach (var c in controls)
            if (Point(game, c) is { } p)
            {
                points.Add(p);
                found.Add(game.View.Pick(p)!.Name);
                game.PointerDown(p);
                game.Step();
                game.PointerUp(p);
                game.StepSeconds(1);
            }
        Back(game);
        return new Errand(name, [.. points], [.. found], window, Records().GetValueOrDefault(changed) != before.GetValueOrDefault(changed));
    }

    /// <summary>Diamonds and reforge stones for a reforge in each of some thousand runs.</summary>
    const long FurnaceDiamonds = 100_000_000;
    const int FurnaceStones = 1_000_000;

    /// <summary>Gold for some thousand purchases of ten of the last page's boxes.</summary>
    const long PurchaseGold = 10_000_000_000_000;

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
