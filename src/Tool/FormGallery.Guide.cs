using Framework;
using GameCore;
using Headless;

namespace Tool;

// The first tutorial as a new player meets it after the story: its first dialog, and the last one over the
// battle window with the hero placed; then it is read through to its start of the first run. The picture
// tutorial of the town follows.
static partial class FormGallery
{
    static void GuideShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        Until(game, () => game.Usable(HeadlessGame.GuideContinueButton), 20, "the tutorial's first dialog");
        CloseTips(game);
        Take(game, dir, "GuideDialog", language, logged, failures);
        for (var i = 0; i < 3; i++)
        {
            game.Tap(HeadlessGame.GuideContinueButton);
            Until(game, () => game.Usable(HeadlessGame.GuideContinueButton), 20, "the next dialog");
        }
        game.StepSeconds(0.5);
        CloseTips(game);
        Take(game, dir, "GuideDialog.Go", language, logged, failures);
        game.ReadFirstGuide();
        var pages = Open(UIFormId.GuideTutorialUIForm, null);
        game.StepSeconds(0.8);
        Take(game, dir, "GuideTutorialUIForm", language, logged, failures);
        CloseAll(game, pages);
    }
}
