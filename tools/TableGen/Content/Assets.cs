/*
 * Fills the tables that name the game's entities, music, sounds, forms and sprite atlases.
 * BuildAssets opens each table with its column names, then adds rows whose values follow that
 * column order. The members above it supply the form and atlas rows: a form's group comes from its
 * ID, and part of the atlas list is derived from the kinds, skills and map enumerations, so a new
 * map type adds its landscape names without an edit here.
 */
namespace TableGen;

public sealed partial class Content
{
    /// <summary>Every form of <see cref="GameCore.UIForms"/>: its class name is its asset name.</summary>
    static IEnumerable<(int Id, string Name)> Forms => GameCore.UIForms.All;

    /// <summary>Forms of which several may be open at once: each opening is a notice or pays out.</summary>
    static readonly HashSet<string> MultiInstanceForms =
    [
        "RewardUIForm", "TipUIForm", "UserTipUIForm", "RewardExpUIForm", "ShowRewardUIForrm",
        "AchievementTipUIForm", "HeroAdvanceUIForm",
    ];

    /// <summary>UI groups from the bottom: windows, main screen, login, pop-ups and feature forms, tips.</summary>
    public static readonly string[] UIGroups = ["Window", "Main", "Login", "PopUp", "Tip"];

    /// <summary>
    /// The ranges do not overlap, and whatever they miss is a pop-up: 105, 171 and 100000 are
    /// "PopUp", while 10000 is "Tip". A name returned here should also stand in UIGroups.
    /// </summary>
    static string GroupOf(int id) => id switch
    {
        >= 110 and <= 170 => "Window",
        100 => "Main",
        10 or 20 => "Login",
        >= 10000 and < 100000 => "Tip",
        _ => "PopUp",
    };

    /// <summary>Every member of a map enumeration but its Null.</summary>
    static IEnumerable<T> Maps<T>() where T : struct, Enum => Enum.GetValues<T>().Where(m => Convert.ToInt32(m, System.Globalization.CultureInfo.InvariantCulture) != 0);

    /// <summary>Every atlas the start-up preloads: interface, icons, equipment slots, skill effects, landscapes.</summary>
    public static string[] Atlases =>
    [
        "Res", "Reward", "Box", "Achievement", "CurrencyType", "HeroSkill", "Profession", "Gem", "ForceBullet",
        "MainTab", "MenuBG", "UI", "Battle", "Tutorial", "WorldMap", "Weather", "Projectile",
        .. Kinds.Select(k => k.Atlas).Distinct(),
        .. Skills.Select(s => SkillEffectAtlas(s.Id)).Where(a => a.Length > 0), "SkillSanctuary",
        "Effect_Assassinate", "Effect_Bomb", "Effect_Fire", "Effect_Furnace", "Effect_Grave", "Effect_Hit",
        "Effect_Ice", "Effect_Recovery", "Effect_Relive", "Effect_Reward", "Effect_Shield",
        .. Maps<GameCore.WorldMapType>().SelectMany(m => new[] { $"Landscape_{m}", $"Landscape_{m}Boss" }),
        .. Maps<GameCore.EndlessMapType>().Select(e => $"Landscape_Endless_{e}"),
        "Landscape_DarkDoor_1", "Landscape_DarkDoor_2", "Effect_Giddiness",
    ];

    /// <summary>
    /// RowWithId takes the ID from the caller, while Row is given the values after the Id column
    /// only.
    /// </summary>
    void BuildAssets()
    {
        // IDs follow the position in the list: "Hero" is 10000, "Monster" 20000 and
        // "SkeletonBomb", the eleventh, 110000. A name inserted in the middle would renumber those
        // behind it, so add new ones at the end.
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

        // These two tables get their columns here but no rows.
        New("Scene", "Id", "Remark", "AssetName", "BackgroundMusicId");
        New("NoAdSet", "Id", "DeviceID");

        var sound = New("Sound", "Id", "Remark", "AssetName", "Priority", "Loop", "Volume", "SpatialBlend", "MaxDistance");
        sound.RowWithId(10000, "shop box opens", "BoxOpen", 0, "False", 1f, 0f, 100f);

        var uiSound = New("UISound", "Id", "Remark", "AssetName", "Priority", "Volume");
        // Gives 55 rows: 10000 to 10045, 20001 to 20006 and three single IDs. The asset name is
        // built from the ID, as "ui_10045", so a sound asset must carry its number.
        IEnumerable<int> ids = [.. Enumerable.Range(10000, 46), .. Enumerable.Range(20001, 6), 30001, 40001, 50001];
        foreach (var id in ids) uiSound.RowWithId(id, "interface sound", $"ui_{id}", 0, 1f);

        // The class name serves as both remark and asset name. The flags are written as text:
        // "TipUIForm" gets "True" for several instances, and no form pauses the one it covers.
        var form = New("UIForm", "Id", "Remark", "AssetName", "UIGroupName", "AllowMultiInstance", "PauseCoveredUIForm");
        foreach (var (id, name) in Forms)
            form.RowWithId(id, name, name, GroupOf(id), MultiInstanceForms.Contains(name) ? "True" : "False", "False");

        // Rows keep the order of Atlases; "Res" comes first, as
        // Assets/GameMain/UI/SpriteAtlas/Res.atlas.
        var atlas = New("SpriteAtlas", "Id", "SpriteAtlasPath");
        foreach (var a in Atlases) atlas.Row($"Assets/GameMain/UI/SpriteAtlas/{a}.atlas");
    }
}
