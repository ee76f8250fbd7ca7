using GameCore;

namespace TableGen;

public sealed partial class Content
{
    static readonly int[] EndlessUnlock = [12, 22, 35, 50, 65, 80, 90];

    /// <summary>
    /// Diamonds a kill of the last two endless maps pays, over the gold of its level. At a twentieth a second-lane
    /// run of an hour and a half paid 65 thousand, some fifty times a late strengthen step.
    /// </summary>
    const float EndlessDiamondRate = 0.02f;
    /// <summary>
    /// What a kill of the diamond maps pays less with each loop: a hero far above their enemies held out for five
    /// hours and one run paid 110 thousand; a run now pays at most some thirty loops' worth of its first.
    /// </summary>
    const float EndlessDiamondFade = 0.97f;

    /// <summary>
    /// A dark-door kill's stones at the first wave and the share they keep a wave: two, then one to wave 16, then
    /// none, so a hero far above the door no longer brings thousands from one run; to wave 34 a run of the second
    /// lane paid some 195 stones in a quarter of an hour, and stones rose to 2400 on seed 1.
    /// </summary>
    const float DarkDoorStones = 2f, DarkDoorFade = 0.96f;

    static readonly (int Min, int Max)[] EndlessLevels = [(10, 30), (20, 45), (30, 60), (45, 75), (60, 90), (75, 100), (85, 100)];

    static string Ev(MapRandomEventType kind, int value, int level, float weight, int slot) =>
        $"{(int)kind},{value},{level},{Table.Num(weight)},{slot}";

    static string Node(bool boss, params string[] events) => $"{(boss ? 1 : 0)},{string.Join('_', events)}";

    void BuildMaps()
    {
        var world = New("WorldMap", "Id", "地图Id", "地图名字", "背景音乐路径", "音量", "解锁需要等级", "关卡长度", "星级数据",
            "Boss首杀奖励装备", "显示敌人预览", "是否开放", "奖励宝石数量", "怪物掉落宝石概率", "收益系数倍率(金币，经验值)",
            "世界地图背景故事提示多语言键", "（地图随机事件）事件类型_事件值_事件等级_概率权重/");
        var config = New("WorldMapConfig", "Id", "Map", "HPPosition");
        for (var m = 1; m <= Curves.WorldMaps; m++)
        {
            var member = ((WorldMapType)m).ToString();
            var t = MapTexts[m - 1];
            Texts.Add(member, t.Hans, t.Hant, t.En);
            var tip = Texts.Add($"WorldMapTip_{m}", t.TipHans, t.TipHant, t.TipEn);
            var nodes = WorldNodes(m);
            var len = nodes.Count;
            world.Row(m, member, $"{MusicPath}World_{m}.mp3", 0.7f, Curves.MapStartLevel(m), len,
                $"1_{len * 60}/2_{len * 30}/3_0", FirstKillReward(m), 1, 1, 1 + m / 4, 0.01f, RewardPower(m), tip,
                string.Join('/', nodes));
            config.Row(member, "0,1.5,0");
        }

        var endless = New("EndlessMap", "Id", "Map", "DeblockNeedLevel", "MonsterLevel", "LoopRound",
            "MapRandomEventDict", "MapNameLanguageKey", "SoundPath", "SoundVolume", "RewardCurrency",
            "RewardCurrencyRate", "PrograssRewardRate", "AttributeGrowthRate");
        for (var i = 1; i <= 7; i++)
        {
            var (min, max) = EndlessLevels[i - 1];
            var n = EndlessNames[i - 1];
            var key = Texts.Add($"EndlessMap_{i}", n.Hans, n.Hant, n.En);
            var map = SourceMap(min);
            // The second lane's one hero has no healer beside it: its maps hold no skilled family.
            var nodes = Enumerable.Range(0, 10).Select(k => Node(false,
                Ev(MapRandomEventType.Monster, OrdinaryId(map, PlainFamily(map, k)), min, 0, 1),
                Ev(MapRandomEventType.Monster, OrdinaryId(map, PlainFamily(map, k + 1)), min, 50, 2),
                Ev(MapRandomEventType.LittleDemon, LittleDemonId, min, 25, 2),
                Ev(MapRandomEventType.BiologicalBomb, BombId, min, 25, 2)));
            var diamond = i >= 6;
            endless.Row(i, EndlessUnlock[i - 1], $"{min}_{max}", 10, string.Join('/', nodes), key,
                $"{MusicPath}Endless_{i}.mp3", 0.7f, diamond ? 2 : 1, diamond ? EndlessDiamondRate : 1.2f, diamond ? EndlessDiamondFade : 1f,
                GrowthRates(min, max));
        }

        var dark = New("DarkDoorMap", "Id", "Map", "DeblockNeedLevel", "MonsterLevel", "MapRandomEventDict",
            "MapNameLanguageKey", "SoundPath", "SoundVolume", "RewardCurrencyRate", "PrograssRewardRate",
            "OriginMonsterCount", "MaxMonsterCount", "OriginMonsterMoveSpeed", "MaxMonsterMoveSpeed",
            "MonsterMoveSpeedUpgradeRate", "OriginCDTime", "MaxCDTime", "CDTimeUpgradeRate", "OriginSurplusCount",
            "AttributeGrowthRate");
        (int Unlock, int Min, int Max)[] doors = [(38, 35, 70), (60, 60, 100)];
        for (var i = 1; i <= 2; i++)
        {
            var (unlock, min, max) = doors[i - 1];
            var n = DarkDoorNames[i - 1];
            var key = Texts.Add($"DarkDoorMap_{i}", n.Hans, n.Hant, n.En);
            var map = SourceMap(min);
            var node = Node(false, Ev(MapRandomEventType.Monster, OrdinaryId(map, PlainFamily(map, 0)), min, 40, 1),
                Ev(MapRandomEventType.LittleDemon, LittleDemonId, min, 30, 2),
                Ev(MapRandomEventType.BiologicalBomb, BombId, min, 30, 3));
            dark.Row(i, unlock, $"{min}_{max}", node, key, $"{MusicPath}DarkDoor_{i}.mp3", 0.7f, DarkDoorStones, DarkDoorFade, 2, 6, 80f, 160f,
                1.05f, 3f, 1f, 0.93f, 20, "HpValue,1.02");
        }

        var scene = New("BattleScene", "Id", "BattleSceneIndex", "NeedDeblockMap", "Mode");
        scene.Row(0, 1, 1);
        scene.Row(1, 3, 2);
    }

    /// <summary>
    /// A story map's gold and experience a kill over the level's: 2% more a map, and from map 9 the fourth root of
    /// the later maps' factor, which pays back part of the longer runs their enemies' HP makes (map 17: 24% more).
    /// </summary>
    static double RewardPower(int map) =>
        (1 + (map - 1) * 0.02) * Math.Pow(LateFactor(map), 0.25) * (1 + SkilledPay * (map < FirstSkilledMap ? 0 : SkilledFamilies(map)));

    /// <summary>
    /// What a map pays more a skilled family: they take longer to kill and pay as much as the others, so without it
    /// the maps from 10 on took half as long again (map 11: 5.5 hours, 3.7 before the skilled families).
    /// </summary>
    const double SkilledPay = 0.1;

    /// <summary>The story map whose enemies start closest below <paramref name="level"/>.</summary>
    static int SourceMap(int level) =>
        Enumerable.Range(1, Curves.WorldMaps).Last(m => Curves.MapStartLevel(m) <= level);

    /// <summary>Rates that take a base-level enemy to about the top level's strength at loop 0.</summary>
    static string GrowthRates(int min, int max)
    {
        var r = Table.Num(Math.Pow(Curves.LevelGrowth, (double)(max - min) / max));
        return $"HpValue,{r},PhysicsAttack,{r},FireAttack,{r},IceAttack,{r},ElementAttack,{r}";
    }

    /// <summary>An epic piece for the first boss kill, of a kind that changes per map and a level that fits it.</summary>
    int FirstKillReward(int map)
    {
        var kind = Kinds[(map - 1) % Kinds.Length];
        return Pieces.Where(p => p.Kind == kind && p.Quality == EquipmentQualityType.Epic && p.SuitId == 0
                && p.MiniLevel <= Curves.MapStartLevel(map))
            .MaxBy(p => p.MiniLevel)!.Id;
    }

    List<string> WorldNodes(int m)
    {
        var n = Curves.MapLength(m);
        var start = Curves.MapStartLevel(m);
        var nodes = new List<string>();
        for (var k = 0; k < n; k++)
        {
            var level = start + (int)Math.Round(5.0 * k / (n - 1));
            var first = m == 1 && k < 2 ? TutorialMonster : OrdinaryId(m, k % 3);
            if (k == n - 1)
            {
                nodes.Add(Node(true, Ev(MapRandomEventType.Monster, OrdinaryId(m, PlainFamily(m, 0)), level, 0, 1),
                    Ev(m == Curves.WorldMaps ? MapRandomEventType.FinalBoss : MapRandomEventType.Boss, BossId(m), Curves.MapEndLevel(m), 100, 2)));
                continue;
            }
            // The dark hero's node holds no skilled family: the dark hero is its threat.
            var darkNode = m >= FirstDarkHeroMap && k == n - 2;
            if (darkNode) first = OrdinaryId(m, PlainFamily(m, k));
            var events = new List<string> { Ev(MapRandomEventType.Monster, first, level, 0, 1) };
            if (darkNode)
                events.Add(Ev(MapRandomEventType.DarkHero, MapDarkHeroId(m, (m + k) % 4 + 1), level, 0, 3));
            else if (m >= 3 && k % 5 == 4) events.Add(Ev(MapRandomEventType.LittleDemon, LittleDemonId, level, 0, 3));
            else if (m >= 6 && k % 7 == 6) events.Add(Ev(MapRandomEventType.DifferentWorldDemon, OtherworldDemonId, level, 0, 3));
            else if (m >= 9 && k % 6 == 5) events.Add(Ev(MapRandomEventType.BiologicalBomb, BombId, level, 0, 3));
            int Other(int i) => darkNode ? PlainFamily(m, k + i) : (k + i) % 3;
            events.Add(Ev(MapRandomEventType.Monster, OrdinaryId(m, Other(1)), level, 50, 2));
            events.Add(Ev(MapRandomEventType.Monster, OrdinaryId(m, Other(2)), level, 35, 2));
            foreach (var x in ExtraMonsters.Where(x => (int)x.Map == m && (x.Nodes?.Contains(k) ?? true)))
                events.Add(Ev(MapRandomEventType.Monster, x.Id, level, x.Weight, 2));
            var mapEvent = (MapRandomEventType)(3 + k % 4);
            var amount = mapEvent == MapRandomEventType.MapBox ? Curves.MonsterGold(level) * 5 : 10 + level;
            events.Add(Ev(mapEvent, amount, level, 15, 2));
            nodes.Add(Node(false, [.. events]));
        }
        return nodes;
    }
}
