namespace GameCore;

/// <summary>The eighteen story maps of the world mode.</summary>
public enum WorldMapType
{
    Null = 0, Snow = 1, Forest = 2, Marsh = 3, Desert = 4, Volcano = 5, Fane = 6, Christmas = 7,
    GreenFieldForest = 8, MistySwamp = 9, AlienationWild = 10, PlaceMourning = 11, KillGodLadder = 12,
    IceTrail = 13, GreenGrassland = 14, MuddySwamp = 15, DarkForest = 16, DarkForests = 17, EvilSources = 18,
}

public enum EndlessMapType { Null = 0, One = 1, Two = 2, Three = 3, Four = 4, Five = 5, ResidentEvil = 6, BlueSea = 7 }

public enum DarkDoorMapType { Null = 0, DarkDoor_1 = 1, DarkDoor_2 = 2 }

public enum BattleModeType { Null = 0, WorldMode = 1, EndlessMode = 2, DarkDoorMode = 3 }

/// <summary>Where a hero or enemy stands on a scene.</summary>
public enum HeroLayoutPositionType { Null = 0, Right = 1, Up = 2, Left = 3 }

/// <summary>The kind of a map-node event; 3 to 6 are the map objects that pay out or hurt when reached.</summary>
public enum MapRandomEventType
{
    Null = 0, Monster = 1, Boss = 2, MapBox = 3, MapCampsite = 4, MapSpringWater = 5, MapPitfall = 6,
    LittleDemon = 7, DifferentWorldDemon = 8, DarkHero = 9, FinalBoss = 10, BiologicalBomb = 11,
}
