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
        ItemSheets.AddDictionary();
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
}
