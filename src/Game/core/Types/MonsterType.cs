namespace GameCore;

/// <summary>The monster families that ship; behaviour rows name the families they apply to.</summary>
public enum MonsterType
{
    Null = 0,
    // Snow: three ordinary families and the map's boss.
    FrostWolf = 1, SnowImp = 2, IceSprite = 3, FrostGiant = 4,
    // Forest: three ordinary families and the map's boss.
    ThornBoar = 5, MossGoblin = 6, BarkSpider = 7, ElderTreant = 8,
    // Marsh: three ordinary families and the map's boss.
    BogToad = 9, MireLeech = 10, SwampWisp = 11, MarshHydra = 12,
    // Desert: three ordinary families and the map's boss.
    SandScorpion = 13, DuneRaider = 14, SunBeetle = 15, SphinxWarden = 16,
    // Volcano: three ordinary families and the map's boss.
    LavaSlime = 17, CinderBat = 18, MagmaGolem = 19, FlameDrake = 20,
    // Fane: three ordinary families and the map's boss.
    TempleGuard = 21, StoneGargoyle = 22, CursedMonk = 23, FallenPriest = 24,
    // Christmas: three ordinary families and the map's boss.
    CandyGolem = 25, FrostElf = 26, GingerKnight = 27, WinterKing = 28,
    // GreenFieldForest: three ordinary families and the map's boss.
    FieldMantis = 29, VineSerpent = 30, PollenSprite = 31, ThornQueen = 32,
    // MistySwamp: three ordinary families and the map's boss.
    FogWraith = 33, MudCrawler = 34, GloomFrog = 35, MistHag = 36,
    // AlienationWild: three ordinary families and the map's boss.
    WarpedHound = 37, RiftStalker = 38, HollowBrute = 39, RiftTitan = 40,
    // PlaceMourning: three ordinary families and the map's boss.
    GraveGhoul = 41, WeepingShade = 42, BoneArcher = 43, Mournlord = 44,
    // KillGodLadder: three ordinary families and the map's boss.
    LadderSentinel = 45, SkyWarden = 46, SeraphBlade = 47, BlackAngel = 48,
    // IceTrail: three ordinary families and the map's boss.
    GlacierBear = 49, RimeArcher = 50, ShardElemental = 51, IceWyrm = 52,
    // GreenGrassland: three ordinary families and the map's boss.
    PlainsCentaur = 53, GrassStalker = 54, HornBeetle = 55, StormBison = 56,
    // MuddySwamp: three ordinary families and the map's boss.
    SludgeOoze = 57, MarshTroll = 58, RotFly = 59, SwampBehemoth = 60,
    // DarkForest: three ordinary families and the map's boss.
    ShadowWolf = 61, NightOwl = 62, DuskDryad = 63, NightStag = 64,
    // DarkForests: three ordinary families and the map's boss.
    VoidSpider = 65, UmbralKnight = 66, HexTreant = 67, VoidMother = 68,
    // EvilSources: three ordinary families and the map's boss.
    AbyssFiend = 69, ChaosImp = 70, DoomHerald = 71, SourceOfEvil = 72,
    // Enemies of the map events and the extra modes.
    LittleDemon = 100, DifferentWorldDemon = 101, DarkSoldier = 102, DarkPastor = 103, DarkAssassin = 104, DarkMaster = 105, SkeletonBomb = 106,
}
