namespace TableGen;

public sealed partial class Content
{
    static readonly (int Id, string Name)[] Forms =
    [
        (1, "DialogForm"), (10, "LoginUIForm"), (20, "AnnouncementUIForm"), (100, "MainUIForm"),
        (110, "StoreHouseUIForm"), (120, "TownUIForm"), (130, "MyHeroUIForm"), (140, "BattleUIForm"),
        (150, "WorldMapUIForm"), (160, "ShopUIForm"), (170, "FurnaceUIForm"), (1000, "RewardUIForm"),
        (1100, "ResInfoUIForm"), (1200, "HeroAttributesUIForm"), (1300, "SettingUIForm"), (1400, "HeroSetUIForm"),
        (1500, "MonsterInfoUIForm"), (1600, "HeroLayoutUIForm"), (1700, "HeroSkillUIForm"),
        (1800, "HeroSkillInfoUIForm"), (1900, "BattleWinUIForm"), (2100, "HeroAdvanceUIForm"),
        (2200, "HeroGradeUIForm"), (2300, "OffLineEarningUIForm"), (2400, "CashShopUIForm"),
        (2500, "AchievementUIForm"), (2600, "SplitSettingUIForm"), (2700, "RouletteUIForm"),
        (2800, "TreasureBagUIForm"), (2900, "ShowRewardUIForrm"), (3000, "WorldMapAreaUIForm"),
        (3100, "IllustratedUIForm"), (3200, "ChangeGemUIForm"), (3300, "MailBoxUIForm"), (3400, "ActivityUIForm"),
        (3500, "SignInUIForm"), (3600, "AuctionHouseUIForm"), (3700, "CartridgeBagUIForm"),
        (3800, "ForceBulletStatusUIForm"), (3900, "GuideTutorialUIForm"), (4000, "SecretUIForm"),
        (4100, "ServiceAgreementUIForm"), (10000, "UserTipUIForm"), (20000, "TipUIForm"),
        (20001, "AchievementTipUIForm"), (20002, "RewardExpUIForm"), (100000, "EditorEquipmentUIForm"),
        (200000, "EditorWorldMapNodeInfoUIForm"), (300000, "EditorAttributeUIForm"),
        (400000, "EditorSkillConumeMapUIForm"),
    ];

    /// <summary>Forms of which several may be open at once: each opening is a notice or pays out.</summary>
    static readonly HashSet<string> MultiInstanceForms =
    [
        "RewardUIForm", "TipUIForm", "UserTipUIForm", "RewardExpUIForm", "ShowRewardUIForrm",
        "AchievementTipUIForm", "HeroAdvanceUIForm",
    ];

    public static IReadOnlyList<(int Id, string Name)> FormList => Forms;

    /// <summary>UI groups from the bottom: windows, main screen, login, pop-ups and feature forms, tips.</summary>
    public static readonly string[] UIGroups = ["Window", "Main", "Login", "PopUp", "Tip"];

    static string GroupOf(int id) => id switch
    {
        >= 110 and <= 170 => "Window",
        100 => "Main",
        10 or 20 => "Login",
        >= 10000 and < 100000 => "Tip",
        _ => "PopUp",
    };

    /// <summary>Every atlas the start-up preloads: interface, icons, equipment slots, skill effects, landscapes.</summary>
    public static string[] Atlases =>
    [
        "Res", "Reward", "Box", "Achievement", "CurrencyType", "HeroSkill", "Profession", "Gem", "ForceBullet",
        "MainTab", "MenuBG", "UI", "Battle", "Tutorial", "WorldMap", "Weather", "Projectile",
        .. Kinds.Select(k => k.Atlas).Distinct(),
        .. Skills.Select(s => SkillEffectAtlas(s.Id)).Where(a => a.Length > 0), "SkillSanctuary",
        "Effect_Assassinate", "Effect_Bomb", "Effect_Fire", "Effect_Furnace", "Effect_Grave", "Effect_Hit",
        "Effect_Ice", "Effect_Recovery", "Effect_Relive", "Effect_Reward", "Effect_Shield",
        .. Enumerable.Range(1, 18).SelectMany(m => new[] { $"Landscape_{(GameCore.WorldMapType)m}", $"Landscape_{(GameCore.WorldMapType)m}Boss" }),
        .. Enumerable.Range(1, 7).Select(e => $"Landscape_Endless_{(GameCore.EndlessMapType)e}"),
        "Landscape_DarkDoor_1", "Landscape_DarkDoor_2", "Effect_Giddiness",
    ];

    void BuildAssets()
    {
        var entity = New("Entity", "Id", "Remark", "AssetName");
        string[] templates =
        [
            "Hero", "Monster", "Boss", "MapBox", "MapCampsite", "MapSpringWater", "MapPitfall", "LittleDemon",
            "DifferentWorldDemon", "DarkHero", "SkeletonBomb",
        ];
        for (var i = 0; i < templates.Length; i++) entity.RowWithId((i + 1) * 10000, templates[i], templates[i]);

        var music = New("Music", "Id", "Remark", "AssetName", "Volume");
        music.RowWithId(1, "login", "Login", 0.8f);
        music.RowWithId(2, "opening story", "Story", 0.8f);
        music.RowWithId(3, "in game", "Town", 0.7f);

        New("Scene", "Id", "Remark", "AssetName", "BackgroundMusicId");
        New("NoAdSet", "Id", "DeviceID");

        var sound = New("Sound", "Id", "Remark", "AssetName", "Priority", "Loop", "Volume", "SpatialBlend", "MaxDistance");
        sound.RowWithId(10000, "shop box opens", "BoxOpen", 0, "False", 1f, 0f, 100f);

        var uiSound = New("UISound", "Id", "Remark", "AssetName", "Priority", "Volume");
        IEnumerable<int> ids = [.. Enumerable.Range(10000, 46), .. Enumerable.Range(20001, 6), 30001, 40001, 50001];
        foreach (var id in ids) uiSound.RowWithId(id, "interface sound", $"ui_{id}", 0, 1f);

        var form = New("UIForm", "Id", "Remark", "AssetName", "UIGroupName", "AllowMultiInstance", "PauseCoveredUIForm");
        foreach (var (id, name) in Forms)
            form.RowWithId(id, name, name, GroupOf(id), MultiInstanceForms.Contains(name) ? "True" : "False", "False");

        var atlas = New("SpriteAtlas", "Id", "SpriteAtlasPath");
        foreach (var a in Atlases) atlas.Row($"Assets/GameMain/UI/SpriteAtlas/{a}.atlas");
    }
}
