/*
 * Holds the display names of monsters and maps in Simplified Chinese, Traditional Chinese and
 * English, as plain arrays without ids. Position is what ties a name to its owner: BuildMaps reads
 * MapTexts, EndlessNames and DarkDoorNames at the map number minus one and registers the texts
 * under keys made from the map's member name or number. Swapping two rows therefore renames two
 * maps without any error, while a missing row makes the build throw. FamilyNames and MapTexts both
 * have 18 rows in the same map order, so a new story map needs a row at the same place in each.
 */
namespace TableGen;

public sealed partial class Content
{
    /// <summary>Family names per story map: three ordinary families, then the boss.</summary>
    static readonly (string Hans, string Hant, string En)[][] FamilyNames =
    [
        [("霜狼", "霜狼", "Frost Wolf"), ("雪地小鬼", "雪地小鬼", "Snow Imp"), ("冰晶精灵", "冰晶精靈", "Ice Sprite"), ("霜巨人", "霜巨人", "Frost Giant")],
        [("荆棘野猪", "荊棘野豬", "Thorn Boar"), ("苔藓地精", "苔蘚地精", "Moss Goblin"), ("树皮蜘蛛", "樹皮蜘蛛", "Bark Spider"), ("远古树人", "遠古樹人", "Elder Treant")],
        [("沼泽蟾蜍", "沼澤蟾蜍", "Bog Toad"), ("泥潭水蛭", "泥潭水蛭", "Mire Leech"), ("沼泽鬼火", "沼澤鬼火", "Swamp Wisp"), ("沼泽九头蛇", "沼澤九頭蛇", "Marsh Hydra")],
        [("沙蝎", "沙蠍", "Sand Scorpion"), ("沙丘劫匪", "沙丘劫匪", "Dune Raider"), ("烈日甲虫", "烈日甲蟲", "Sun Beetle"), ("斯芬克斯守卫", "斯芬克斯守衛", "Sphinx Warden")],
        [("熔岩史莱姆", "熔岩史萊姆", "Lava Slime"), ("余烬蝙蝠", "餘燼蝙蝠", "Cinder Bat"), ("岩浆魔像", "岩漿魔像", "Magma Golem"), ("炎龙", "炎龍", "Flame Drake")],
        [("神殿卫士", "神殿衛士", "Temple Guard"), ("石像鬼", "石像鬼", "Stone Gargoyle"), ("被诅咒的僧侣", "被詛咒的僧侶", "Cursed Monk"), ("堕落祭司", "墮落祭司", "Fallen Priest")],
        [("糖果魔像", "糖果魔像", "Candy Golem"), ("冰霜精灵", "冰霜精靈", "Frost Elf"), ("姜饼骑士", "薑餅騎士", "Gingerbread Knight"), ("凛冬之王", "凜冬之王", "Winter King")],
        [("田野螳螂", "田野螳螂", "Field Mantis"), ("藤蔓巨蛇", "藤蔓巨蛇", "Vine Serpent"), ("花粉精灵", "花粉精靈", "Pollen Sprite"), ("荆棘女王", "荊棘女王", "Thorn Queen")],
        [("雾魂", "霧魂", "Fog Wraith"), ("泥行者", "泥行者", "Mud Crawler"), ("幽暗蛙", "幽暗蛙", "Gloom Frog"), ("迷雾巫婆", "迷霧巫婆", "Mist Hag")],
        [("扭曲猎犬", "扭曲獵犬", "Warped Hound"), ("裂隙潜伏者", "裂隙潛伏者", "Rift Stalker"), ("空壳蛮兵", "空殼蠻兵", "Hollow Brute"), ("裂隙泰坦", "裂隙泰坦", "Rift Titan")],
        [("墓穴食尸鬼", "墓穴食屍鬼", "Grave Ghoul"), ("哀泣之影", "哀泣之影", "Weeping Shade"), ("骸骨弓手", "骸骨弓手", "Bone Archer"), ("哀悼领主", "哀悼領主", "Mournlord")],
        [("天梯哨兵", "天梯哨兵", "Ladder Sentinel"), ("天空守望者", "天空守望者", "Sky Warden"), ("炽天之刃", "熾天之刃", "Seraph Blade"), ("黑天使", "黑天使", "Black Angel")],
        [("冰川巨熊", "冰川巨熊", "Glacier Bear"), ("霜冻射手", "霜凍射手", "Rime Archer"), ("碎冰元素", "碎冰元素", "Shard Elemental"), ("冰霜巨龙", "冰霜巨龍", "Ice Wyrm")],
        [("草原半人马", "草原半人馬", "Plains Centaur"), ("草丛潜行者", "草叢潛行者", "Grass Stalker"), ("角甲虫", "角甲蟲", "Horn Beetle"), ("风暴野牛", "風暴野牛", "Storm Bison")],
        [("淤泥软怪", "淤泥軟怪", "Sludge Ooze"), ("沼泽巨魔", "沼澤巨魔", "Marsh Troll"), ("腐蝇", "腐蠅", "Rot Fly"), ("沼泽巨兽", "沼澤巨獸", "Swamp Behemoth")],
        [("暗影狼", "暗影狼", "Shadow Wolf"), ("夜枭", "夜梟", "Night Owl"), ("黄昏树精", "黃昏樹精", "Dusk Dryad"), ("夜之雄鹿", "夜之雄鹿", "Night Stag")],
        [("虚空蜘蛛", "虛空蜘蛛", "Void Spider"), ("幽影骑士", "幽影騎士", "Umbral Knight"), ("咒术树人", "咒術樹人", "Hex Treant"), ("虚空之母", "虛空之母", "Void Mother")],
        [("深渊魔鬼", "深淵魔鬼", "Abyss Fiend"), ("混沌小鬼", "混沌小鬼", "Chaos Imp"), ("末日使者", "末日使者", "Doom Herald"), ("万恶之源", "萬惡之源", "Source of Evil")],
    ];

    /// <summary>Names of the story maps, keyed by the map's member name.</summary>
    static readonly (string Hans, string Hant, string En, string TipHans, string TipHant, string TipEn)[] MapTexts =
    [
        ("雪原", "雪原", "Snowfield", "风雪之中，一切冒险从这里开始。", "風雪之中，一切冒險從這裡開始。", "Out in the snow, every journey begins."),
        ("幽林", "幽林", "Deepwood", "古老的树木在低语，小心脚下的荆棘。", "古老的樹木在低語，小心腳下的荊棘。", "The old trees whisper. Mind the thorns."),
        ("沼泽", "沼澤", "Marsh", "泥水没过脚踝，有东西在水下游动。", "泥水沒過腳踝，有東西在水下游動。", "Mud to the ankles, and something moves below."),
        ("沙漠", "沙漠", "Desert", "烈日炙烤着沙丘，守卫仍在等待挑战者。", "烈日炙烤著沙丘，守衛仍在等待挑戰者。", "The sun bakes the dunes; the warden still waits."),
        ("火山", "火山", "Volcano", "大地在燃烧，炎龙在山口盘旋。", "大地在燃燒，炎龍在山口盤旋。", "The ground burns and a drake circles the crater."),
        ("古殿", "古殿", "Fane", "荒废的神殿里，祷告早已变成诅咒。", "荒廢的神殿裡，禱告早已變成詛咒。", "In the ruined fane, prayers have turned to curses."),
        ("冬节", "冬節", "Winterfest", "甜美的节日小镇，却被冰霜占据。", "甜美的節日小鎮，卻被冰霜佔據。", "A sweet festival town, seized by frost."),
        ("青野林", "青野林", "Greenfield Wood", "花粉飞舞，藤蔓缠绕着每一条小路。", "花粉飛舞，藤蔓纏繞著每一條小路。", "Pollen drifts and vines choke every path."),
        ("迷雾沼", "迷霧沼", "Misty Swamp", "浓雾中看不清敌人，只听得见蛙鸣。", "濃霧中看不清敵人，只聽得見蛙鳴。", "In the fog you hear the frogs before the foes."),
        ("异化荒野", "異化荒野", "Warped Wilds", "裂隙撕开了大地，野兽都变了模样。", "裂隙撕開了大地，野獸都變了模樣。", "The rift tore the land and changed the beasts."),
        ("哀悼之地", "哀悼之地", "Mourning Fields", "墓碑林立，亡者不肯安息。", "墓碑林立，亡者不肯安息。", "Gravestones everywhere, and the dead will not rest."),
        ("弑神天梯", "弒神天梯", "Godslayer Stair", "通往天际的阶梯，黑天使守在顶端。", "通往天際的階梯，黑天使守在頂端。", "A stair to the sky, with the Black Angel at its top."),
        ("冰径", "冰徑", "Ice Trail", "冰川间的小路，每一步都可能滑落。", "冰川間的小路，每一步都可能滑落。", "A path between glaciers where every step may slip."),
        ("绿草原", "綠草原", "Green Grassland", "辽阔的草原上，风暴野牛奔腾而来。", "遼闊的草原上，風暴野牛奔騰而來。", "Across the wide grass, the storm bison charge."),
        ("泥泞沼", "泥濘沼", "Muddy Swamp", "腐臭的泥潭里藏着巨兽。", "腐臭的泥潭裡藏著巨獸。", "A behemoth hides in the reeking mire."),
        ("暗林", "暗林", "Darkwood", "夜色笼罩森林，雄鹿的眼睛在发光。", "夜色籠罩森林，雄鹿的眼睛在發光。", "Night falls on the wood; the stag's eyes glow."),
        ("永暗之森", "永暗之森", "Everdark Forest", "虚空侵蚀了这里，连光也被吞噬。", "虛空侵蝕了這裡，連光也被吞噬。", "The void has eaten this forest, light and all."),
        ("万恶之源", "萬惡之源", "Wellspring of Evil", "一切邪恶的源头，最后的战斗在此等待。", "一切邪惡的源頭，最後的戰鬥在此等待。", "The source of every evil. The last battle waits."),
    ];

    /// <summary>
    /// Names for monsters that belong to no single story map's families. In WorldNodes they arrive
    /// through event kinds of their own: the little demon from map 3, the otherworld demon from map
    /// 6, the bomb from map 9, and the dark heroes in the node before the boss. The four dark
    /// heroes stand in the same order as ProfessionTexts: soldier, priest, assassin, mage. The rows
    /// carry no id, so only their position tells them apart; keep the order when adding one.
    /// </summary>
    static readonly (string Hans, string Hant, string En)[] ExtraFamilyNames =
    [
        ("小恶魔", "小惡魔", "Little Demon"), ("异界恶魔", "異界惡魔", "Otherworld Demon"), ("暗影战士", "暗影戰士", "Dark Soldier"),
        ("暗影牧师", "暗影牧師", "Dark Priest"), ("暗影刺客", "暗影刺客", "Dark Assassin"), ("暗影法师", "暗影法師", "Dark Mage"),
        ("骷髅炸弹", "骷髏炸彈", "Skeleton Bomb"),
    ];

    /// <summary>
    /// Runs parallel to EndlessUnlock and EndlessLevels, all read at i - 1 for maps 1 to 7. The
    /// first row thus unlocks at level 12 with monsters of 10 to 30, and Plague City, the sixth, at
    /// 80 with monsters of 75 to 100. The last two have names of their own instead of a numeral,
    /// and they are also the maps that BuildMaps switches to diamonds (i &gt;= 6), so moving them
    /// would put their names on gold maps.
    /// </summary>
    static readonly (string Hans, string Hant, string En)[] EndlessNames =
    [
        ("无尽回廊·一", "無盡迴廊·一", "Endless Hall I"), ("无尽回廊·二", "無盡迴廊·二", "Endless Hall II"),
        ("无尽回廊·三", "無盡迴廊·三", "Endless Hall III"), ("无尽回廊·四", "無盡迴廊·四", "Endless Hall IV"),
        ("无尽回廊·五", "無盡迴廊·五", "Endless Hall V"), ("瘟疫之城", "瘟疫之城", "Plague City"), ("蔚蓝深海", "蔚藍深海", "Blue Deep"),
    ];

    /// <summary>
    /// Matches the doors array inside BuildMaps row by row: Rift unlocks at level 38 with monsters
    /// of 35 to 70, Abyss at 60 with monsters of 60 to 100. The loop there stops at 2, so a third
    /// name alone changes nothing; a new door also needs its row in doors, a higher loop bound and
    /// a music file DarkDoor_3.mp3.
    /// </summary>
    static readonly (string Hans, string Hant, string En)[] DarkDoorNames =
    [
        ("暗门·裂隙", "暗門·裂隙", "Dark Door: Rift"), ("暗门·深渊", "暗門·深淵", "Dark Door: Abyss"),
    ];
}
