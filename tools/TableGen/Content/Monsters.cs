using GameCore;

namespace TableGen;

public sealed partial class Content
{
    public const int TutorialMonster = 1;
    public const int LittleDemonId = 2000001, OtherworldDemonId = 2000002, BombId = 2000021;
    public static int OrdinaryId(int map, int family) => 1000000 + map * 1000 + family + 1;
    public static int BossId(int map) => 1000000 + map * 1000 + 100;
    public static int DarkHeroId(int profession) => 2000010 + profession;
    public static int MapDarkHeroId(int map, int profession) => 2000200 + map * 10 + profession;

    /// <summary>The first story map whose node before the boss holds a dark hero of its own.</summary>
    public const int FirstDarkHeroMap = 7;

    static MonsterType FamilyOf(int map, int index) => (MonsterType)((map - 1) * 4 + index + 1);

    /// <summary>The first family outside the story maps' four a map.</summary>
    const int ExtraFamilies = 100;

    Table m_monster = null!, m_grow = null!;

    void BuildMonsters()
    {
        m_monster = New("Monster", "Id", "MonsterId", "MapEvent", "Remark", "Monster", "MonsterName", "Level", "Map",
            "SkillSet", "AssetPath", "LocalPosition", "LocalScale", "BattleSceneLocalPosition", "BattleSceneFlipX",
            "IsBoss", "IsShowMonsterViewWindow", "BaseAttackAnimationName", "AttackAnimationTime", "AttackTimePoint",
            "BaseAttackSound", "SkinName", "IdleAnimationName", "SkinSet", "NeedCustomLoad", "DeathAnimationName",
            "NeedEnterBossMap", "RewardKeyProbability", "RewardGoldKeyProbability", "WalkAnimationName", "ShieldNumber",
            "ShieldColor", "AttributeData");
        m_grow = New("MonsterGrow", "Id", "MonsterId", "Remark", "AttributeGrowthRate");

        Monster(TutorialMonster, MapRandomEventType.Monster, FamilyOf(1, 1), 1, 1, 0.8);
        for (var m = 1; m <= Curves.WorldMaps; m++)
        {
            for (var j = 0; j < 3; j++)
                Monster(OrdinaryId(m, j), MapRandomEventType.Monster, FamilyOf(m, j), Curves.MapStartLevel(m), m, 1);
            Monster(BossId(m), m == Curves.WorldMaps ? MapRandomEventType.FinalBoss : MapRandomEventType.Boss,
                FamilyOf(m, 3), Curves.MapEndLevel(m), m, 1);
        }
        Monster(LittleDemonId, MapRandomEventType.LittleDemon, MonsterType.LittleDemon, 1, 1, 0.8);
        Monster(OtherworldDemonId, MapRandomEventType.DifferentWorldDemon, MonsterType.DifferentWorldDemon, 1, 1, 1.5);
        for (var p = 1; p <= 4; p++)
            Monster(DarkHeroId(p), MapRandomEventType.DarkHero, MonsterType.DarkSoldier + (p - 1), 1, 10, 3);
        for (var m = FirstDarkHeroMap; m <= Curves.WorldMaps; m++)
            for (var p = 1; p <= 4; p++)
                Monster(MapDarkHeroId(m, p), MapRandomEventType.DarkHero, MonsterType.DarkSoldier + (p - 1),
                    Curves.MapStartLevel(m), m, 1);
        Monster(BombId, MapRandomEventType.BiologicalBomb, MonsterType.SkeletonBomb, 1, 1, 0.5);
        foreach (var x in ExtraMonsters)
        {
            Table.EntryOrigin = Origin.Of(x.File, x.Line);
            Monster(x.Id, MapRandomEventType.Monster, x.Like, Curves.MapStartLevel((int)x.Map), (int)x.Map, x.Power, x);
        }
        Table.EntryOrigin = null;

        var level = New("MonsterLevel", "Id", "MonsterLevel", "Exp", "Gold");
        for (var l = 1; l <= Curves.MaxLevel; l++) level.Row(l, Curves.MonsterExp(l), Curves.MonsterGold(l));

        BuildBehaviours();
    }

    /// <summary>
    /// A boss's HP and attack over an ordinary enemy's of its level. The tutorial's boss stays mild; from map 3, when
    /// the lane holds three heroes, a boss lasts long enough and hits hard enough that a party whose pieces lag behind
    /// its level falls, while one that has put on, merged and strengthened what the maps and the shop give wins.
    /// </summary>
    static (double Hp, double Atk) BossFactors(int map)
    {
        // The party's power grows a little faster than a boss's level curve: later bosses gain 5% a map on both.
        var late = Math.Pow(1.05, Math.Max(0, map - 5));
        return map switch
        {
            1 => (4, 1.5),
            2 => (20, 30),
            3 => (45, 65),
            4 => (60, 85),
            _ => (70 * late, 100 * late),
        };
    }

    /// <summary>
    /// An ordinary enemy's attack over the level curve. From map 3, when the furnace and the shop's boxes are open,
    /// ordinary enemies hit a fifth harder a map; from map 7, when the party holds four heroes and the furnace's
    /// every panel, 15% more again a map, so that a party whose pieces lag behind falls on the way as well.
    /// </summary>
    static double OrdinaryAttack(int map) => (1 + 0.2 * Math.Max(0, map - 2)) * (1 + 0.15 * Math.Max(0, map - 6));

    /// <summary>
    /// An ordinary enemy's HP over the level curve: from map 7 it lasts 30% longer a map. A party one-shots enemies
    /// of the level curve, so without it their attack never lands; the longer runs are paid by slower levels.
    /// </summary>
    static double OrdinaryHp(int map) => 1 + 0.3 * Math.Max(0, map - 6);

    /// <summary>
    /// A story map's own dark hero over an ordinary enemy of its level: a share of the map's boss. It stands on the
    /// node before the boss, so that a party whose pieces lag behind can fall on the way, while one that keeps up wins.
    /// </summary>
    static (double Hp, double Atk) DarkHeroFactors(int map)
    {
        var (hp, atk) = BossFactors(map);
        // Before the later maps' factor the dark hero takes a larger share, or the priest heals what it deals.
        return map < 10 ? (EarlyDarkHeroHpShare * hp, EarlyDarkHeroAtkShare * atk) : (DarkHeroHpShare * hp, DarkHeroAtkShare * atk);
    }

    const double DarkHeroHpShare = 0.6, DarkHeroAtkShare = 0.9, EarlyDarkHeroHpShare = 0.85, EarlyDarkHeroAtkShare = 1.0;

    static bool IsMapDarkHero(int id) => id > MapDarkHeroId(0, 4) && id <= MapDarkHeroId(Curves.WorldMaps, 4);

    /// <summary>
    /// Every enemy of a story map from map 9 on, over the factors above: the party's pieces outgrow the level curve
    /// from about level 50 (kill-god pieces, strengthen past +5, stars and sockets), so later maps grow harder by
    /// a share a map.
    /// </summary>
    static double LateFactor(int map) => Math.Pow(LateStep, Math.Max(0, map - 8)) * (map == Curves.WorldMaps ? LastMapEase : 1);

    /// <summary>
    /// The last map over the step: its party is at the top level, and only pieces still grow. At the full step it
    /// lost four runs in five after its first fall; at 0.88, with the skilled families on the maps before it, one seed
    /// had not won it 18 hours after it opened; at 0.75, with the party's third hero taking turns with the second
    /// lane's and so a few levels behind, a third.
    /// </summary>
    const double LastMapEase = 0.67;

    const double LateStep = 1.1;

    /// <summary>
    /// A skilled family's HP over its map's other ordinary enemies, as a share of the map boss's: the party kills the
    /// others at a blow, and one that died as fast would never get its strike in (at five to eight times their HP
    /// not one run fell on the way).
    /// </summary>
    static double EliteHp(int map) => EliteHpShare * SkilledShare(map) * BossFactors(map).Hp / OrdinaryHp(map);

    const double EliteHpShare = 0.28;

    static bool IsSkilled(int map, int family) => map >= FirstSkilledMap && family < SkilledFamilies(map);

    /// <summary>The k-th of a map's families without the skill, for the nodes that must not hold one.</summary>
    static int PlainFamily(int map, int k) => map < FirstSkilledMap ? k % 3 : SkilledFamilies(map) + k % (3 - SkilledFamilies(map));

    static bool IsBossKind(MapRandomEventType e) => e is MapRandomEventType.Boss or MapRandomEventType.FinalBoss;

    /// <summary>
    /// One enemy row; <paramref name="power"/> scales HP and attack of the level curve. An extra monster fights as
    /// <paramref name="family"/> but has its own figure and name, and its remark says the look it is drawn in.
    /// </summary>
    void Monster(int id, MapRandomEventType kind, MonsterType family, int level, int map, double power, ExtraMonster? extra = null)
    {
        var boss = IsBossKind(kind);
        var ordinary = kind == MapRandomEventType.Monster;
        var g = Curves.Grow(level);
        var dark = IsMapDarkHero(id);
        var (bossHp, bossAtk) = boss ? BossFactors(map) : dark ? DarkHeroFactors(map) : (1, 1);
        var late = boss || dark || ordinary ? LateFactor(map) : 1;
        var elite = ordinary && IsSkilled(map, id % 1000 - 1) ? EliteHp(map) : 1;
        var hp = 22 * g * power * late * elite * (boss || dark ? bossHp : ordinary ? OrdinaryHp(map) : 1);
        var atk = 3 * g * Math.Sqrt(power) * late * (boss || dark ? bossAtk : ordinary ? OrdinaryAttack(map) : 1);
        var element = ((int)family % 4) switch { 1 => "PhysicsAttack", 2 => "FireAttack", 3 => "IceAttack", _ => "ElementAttack" };
        var attributes = $"HpValue,{Table.Num(hp)},{element},{Table.Num(atk)},AttackSpeed,0.8,MoveSpeed,1,Def,0.4," +
            "PhysicsDef,0.2,FireDef,0.2,IceDef,0.2,ElementDef,0.2,Puncture,0.5,HitRate,0.9,DodgeRate,0.05," +
            $"CritRate,0.05,ToughnessRate,0.3,BaseAttackCD,{(boss ? 2 : 1.5)}";
        var name = extra is null ? MonsterNameKey(family) : Texts.Add($"MonsterName_{extra.Name}", extra.Hans, extra.Hant, extra.En);
        var timed = !ordinary;
        var bomb = kind == MapRandomEventType.BiologicalBomb;
        var demon = kind is MapRandomEventType.LittleDemon or MapRandomEventType.DifferentWorldDemon;
        var skin = kind == MapRandomEventType.LittleDemon ? "p1" : "default";
        var asset = $"Assets/GameMain/Skeletons/Monsters/{extra?.Name ?? family.ToString()}.skel";
        var (previewAt, previewScale) = PreviewFit(asset, boss);
        m_monster.Row(id, kind, extra is null ? "" : $"look {extra.Rig} {extra.Colour}", family.ToString(), name, level, map, "0",
            asset, previewAt, previewScale, "0_0_0", 0, boss,
            boss || ordinary, ordinary ? "Attack_1" : "attack", timed ? "1.2" : "-", timed ? "0.6" : "-",
            demon || bomb ? $"{MonsterSound}{(bomb ? "Bomb" : "DemonAttack")}.mp3" : "", skin,
            ordinary ? "Stand_1" : "idle", skin, 0, ordinary ? "Dead_1" : "death", boss ? 1 : 0,
            boss ? 0.05f : 0.002f, boss ? 0.01f : 0.0005f, ordinary ? "Walk_1" : "walk", 0, "#FFFFFF", attributes);
        m_grow.Row(id, "", "HpValue,1.045,PhysicsAttack,1.045,FireAttack,1.045,IceAttack,1.045,ElementAttack,1.045");
    }

    string MonsterNameKey(MonsterType family)
    {
        var n = (int)family;
        var t = n < ExtraFamilies ? FamilyNames[(n - 1) / 4][(n - 1) % 4] : ExtraFamilyNames[n - ExtraFamilies];
        return Texts.Add($"MonsterName_{family}", t.Hans, t.Hant, t.En);
    }
}
