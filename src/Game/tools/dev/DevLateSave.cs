namespace GameCore;

/// <summary>
/// A late game made on the spot, for development runs and the tools: every hero at a high level, the first maps won,
/// and the bag filled with pieces the heroes may wear. It is made on the clock the game runs on, so the save it
/// leaves has no time away to pay when the game starts again.
/// </summary>
public static class DevLateSave
{
    public const int HeroLevel = 80, WonMaps = 12;

    public static void Raise() => Raise(false);

    /// <summary>
    /// The late game in a game that is running. Told, the levels go through the game's own level reset, so that the
    /// attributes, grades and what the levels open are the ones a start would read from the save; untold, only the
    /// records change, as for a save made to be started later.
    /// </summary>
    public static void Raise(bool tell)
    {
        // A late player was asked to join the community long ago; the question would stand over the set-up's lane.
        if (MyGameEntry.MyGuide?.MyGuideData is { } guide) guide.TipedCommunity = true;
        foreach (var hero in MyGameEntry.MyHero!.MyHero!.HeroDict.Values.ToList())
            if (tell) MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, hero.ID, HeroLevel));
            else hero.Level = HeroLevel;
        WinMapsBefore((WorldMapType)(WonMaps + 1));
        var rows = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.Where(r => r.MiniLevel <= HeroLevel).ToList();
        // A fixed draw, so that every late game holds the same pieces.
        var random = new Random(5);
        for (var i = 0; i < 400 && (MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0) > 0; i++)
            MyGameEntry.MyRes!.AddEquipmentToBag(rows[random.Next(rows.Count)].DREquipId, HeroLevel, false);
        // The lanes those maps open drop their lock cover, as they do when a map is won.
        if (tell) MyGameEntry.Event!.Raise(null, RequestCheckBattleSceneDeblockStatusEventArgs.Create(null));
    }

    /// <summary>Marks every story map before <paramref name="map"/> won, so that it is open.</summary>
    public static void WinMapsBefore(WorldMapType map)
    {
        var maps = MyGameEntry.MyMap!;
        foreach (var row in maps.WorldMapSet.Where(r => r.Map < map))
            if (maps[row.Map] is { } status)
            {
                // Won means every node passed: the world map shows the progress against the map's node count.
                status.CurrentBestProgress = Math.Max(status.CurrentBestProgress ?? 0, WorldMaps.NodeCount(row.Map));
                status.BestFinishedTime ??= 600;
            }
    }

    /// <summary>Writes the save file now.</summary>
    public static void Save() => MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
}
