using Framework;
using GameCore;
using Headless;

namespace Tool;

// The hero forms, photographed over the hero window with the first hero grown to level 24 and a second hero placed.
static partial class FormGallery
{
    static void HeroShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var finished = HeroNeighbours.FinishedMaxMap;
        HeroNeighbours.FinishedMaxMap = static () => 4;
        var advance = HeroNeighbours.ShowAdvance;
        HeroNeighbours.ShowAdvance = static (_, _, _) => { };
        // The formation of a player with one hero: the bench says why it is empty.
        var alone = Open(UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = 0 });
        game.StepSeconds(0.8);
        Take(game, dir, "HeroLayoutUIForm.Alone", language, logged, failures);
        CloseAll(game, alone);
        var hub = MyGameEntry.Event!;
        hub.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 24));
        hub.Raise(null, RequestAddHeroExpEventArgs.Create(null, 1, 1200));
        hub.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        hub.Raise(null, ResetHeroLevelEventArgs.Create(null, 2, 12));
        HeroNeighbours.ShowAdvance = advance;
        // The feats these levels earn announce themselves for a while; the shots wait until they have gone.
        game.StepSeconds(8);
        // So does the question a level-gated invitation asks.
        while (MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm) is { } question)
        {
            MyGameEntry.UI!.CloseUIForm(question);
            game.Step(3);
        }
        // The grown shot shows the community button too, which needs a page to open.
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var community = param.CommunityLink;
        param.CommunityLink = "https://example.org/community";
        game.StepSeconds(0.6);
        Take(game, dir, "MyHeroUIForm.Grown", language, logged, failures);
        param.CommunityLink = community;
        foreach (var (id, data) in new (UIFormId, object)[]
        {
            (UIFormId.HeroAttributesUIForm, new HeroAttributesUIFormData { HeroId = 1 }),
            (UIFormId.HeroSkillUIForm, new HeroSkillUIFormData { HeroId = 1 }),
            (UIFormId.HeroSkillInfoUIForm, new HeroSkillInfoUIFormData { HeroId = 1, SkillId = 2006 }),
            (UIFormId.HeroGradeUIForm, new HeroGradeUIFormData { HeroId = 1, Grade = 2 }),
            (UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroInfo, FieldIndex = 2 }),
            (UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = 0 }),
            (UIFormId.HeroAdvanceUIForm, new HeroAdvanceUIFormData { HeroId = 1, OldGrade = 1, NewGrade = 2 }),
            (UIFormId.ForceBulletStatusUIForm, new ForceBulletStatusUIFormData { HeroID = 1 }),
        })
        {
            var form = Open(id, data);
            // The grade screens bring their close buttons a moment after they show.
            game.StepSeconds(id is UIFormId.HeroGradeUIForm or UIFormId.HeroAdvanceUIForm ? 2.1 : 0.8);
            Take(game, dir, id.ToString(), language, logged, failures);
            CloseAll(game, form);
        }
        var bullets = Open(UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroIllustrate, FieldIndex = 0 });
        game.StepSeconds(0.8);
        Take(game, dir, "HeroSetUIForm.Bullets", language, logged, failures);
        CloseAll(game, bullets);
        // Once more with the cartridge bag open, bullets in stock and one kind switched on.
        var (maxLevel, mapOpen) = (ItemNeighbours.MaxHeroLevel, ItemNeighbours.IsMapDeblocked);
        ItemNeighbours.MaxHeroLevel = static () => 99;
        ItemNeighbours.IsMapDeblocked = static _ => true;
        MyGameEntry.MyCartridgeBag![ForceBulletType.Fire] = 2500;
        hub.Raise(null, RequestSetHeroForceBulletStatusEventArgs.Create(null, 1, ForceBulletType.Fire, 0));
        var open = Open(UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroIllustrate, FieldIndex = 0 });
        game.StepSeconds(0.8);
        Take(game, dir, "HeroSetUIForm.BulletsOpen", language, logged, failures);
        CloseAll(game, open);
        hub.Raise(null, CloseHeroAllForceBulletEventArgs.Create(null, 1));
        MyGameEntry.MyCartridgeBag[ForceBulletType.Fire] = 0;
        (ItemNeighbours.MaxHeroLevel, ItemNeighbours.IsMapDeblocked) = (maxLevel, mapOpen);
        HeroNeighbours.FinishedMaxMap = finished;
    }
}
