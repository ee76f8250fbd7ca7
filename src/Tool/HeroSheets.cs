using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>The hero screens on the real game, with heroes grown far enough that every part shows.</summary>
static class HeroSheets
{
    public static readonly (string Name, GameFactory Factory)[] All =
    [
        ("hero-window", r => Sheet(r, root => HeroWindowScreen.Create(root))),
        ("hero-attributes", r => Sheet(r, root => HeroAttributesScreen.Create(root, 1))),
        ("hero-skills", r => Sheet(r, root => HeroSkillScreen.Create(root, 1))),
        ("hero-skill-info", r => Sheet(r, root => HeroSkillInfoScreen.Create(root, 1, 2006))),
        ("hero-grade", r => Sheet(r, root => HeroGradeScreen.Create(root, (1, 2)))),
        ("hero-fields", r => Sheet(r, root => { HeroWindowScreen.Create(root); HeroSetScreen.Create(root, (HeroFieldContainerType.HeroInfo, 1)); })),
        ("hero-bullets", r => Sheet(r, root => HeroSetScreen.Create(root, (HeroFieldContainerType.HeroIllustrate, 0)))),
        ("hero-layout", r => Sheet(r, root => HeroLayoutScreen.Create(root))),
        ("hero-advance", r => Sheet(r, root => HeroAdvanceScreen.Create(root, (1, 1, 2)))),
    ];

    /// <summary>A booted game with hero 1 at level 24 and hero 2 placed, and one screen over the interface root.</summary>
    public static IGameView Sheet(Runtime runtime, Action<SceneObject> build)
    {
        GameBoot.Start(runtime);
        // The screens take their cards from the item pools, whose templates the boot's skipped preload would keep.
        MyGameEntry.MyAssets!.PreloadItemTemplates();
        runtime.Frame(1.0 / 30);
        ItemSheets.AddDictionary();
        AddShippedTexts();
        HeroNeighbours.FinishedMaxMap = () => 4;
        // The sheet shows the screens it is given, not the advance form of the levels it grants.
        var advance = HeroNeighbours.ShowAdvance;
        HeroNeighbours.ShowAdvance = (_, _, _) => { };
        var hub = MyGameEntry.Event!;
        hub.Raise(null, RequestAddHeroExpEventArgs.Create(null, 1, 9000));
        hub.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 24));
        hub.Raise(null, RequestAddHeroExpEventArgs.Create(null, 1, 1200));
        hub.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        hub.Raise(null, ResetHeroLevelEventArgs.Create(null, 2, 12));
        var hero = MyGameEntry.MyHero![1]!;
        hero.ActiveSkillDict[2002] = 5;
        hero.ActiveSkillDict[2006] = 3;
        hero.UnactiveSkillDict[1001] = 2;
        hero.AutoFireSkillIDSet.Add(2002);
        hero.StrengthPoint = 20;
        hero.HealthPoint = 12;
        MyGameEntry.MyHero.UpdateHeroAllAttributeData(1);
        MyGameEntry.MyHero.ConsumePower(1);
        HeroNeighbours.ShowAdvance = advance;
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        var backdrop = HeroArt.Piece("Backdrop", root.Object).Fill();
        backdrop.AddBehaviour(new Image { Color = Theme.Backdrop });
        HeroForms.Root = root.Object;
        build(root.Object);
        return new UiGameView(root, runtime.Platform);
    }

    /// <summary>Every text the game ships in the booted language that the bare boot left out, so the sheets show no raw keys.</summary>
    static void AddShippedTexts()
    {
        var loc = MyGameEntry.Localization!;
        var folder = Path.Combine(ItemArt.Root, "Assets", "GameMain");
        var language = loc.Language.ToString();
        void Add(string key, string value)
        {
            if (!loc.HasRawString(key)) loc.AddRawString(key, value);
        }
        var documents = Directory.GetFiles(Path.Combine(folder, "Localization", language, "Dictionaries"), "*.xml")
            .Append(Path.Combine(folder, "Configs", "BuiltinDictionary.xml")).Where(File.Exists);
        foreach (var file in documents)
            foreach (var dictionary in System.Xml.Linq.XDocument.Load(file).Descendants("Dictionary").Where(d => (string?)d.Attribute("Language") == language))
                foreach (var line in dictionary.Elements("String"))
                    if ((string?)line.Attribute("Key") is { Length: > 0 } key && (string?)line.Attribute("Value") is { } value) Add(key, value);
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "Localization"), $"*.{language}.json"))
            foreach (var (key, value) in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [])
                Add(key, value);
        ScreenTexts.AddTo(loc);
    }
}
