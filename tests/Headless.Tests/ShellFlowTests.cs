/*
 * Drives the game by pointer from its first frame to the main screen, then checks how the reward
 * counters behave over two different windows. Start redirects the log into a shared list and
 * creates the game; StepUntil advances frames until a condition holds and adds the logged lines to
 * its failure text. Most waits poll the state of forms instead of counting frames, while the
 * counter test steps fixed times because it checks an animation's schedule.
 */
using System.Numerics;
using Engine;
using Framework;
using GameCore;

namespace Headless.Tests;

/// <summary>The real game from an empty data folder: login, start, the story, the main screen and its menu.</summary>
public sealed class ShellFlowTests
{
    /// <summary>
    /// Shared by both tests and cleared by Start, so it holds only what the latest game logged. The
    /// writing sink and the failure text lock it, since a log call may come from another thread.
    /// </summary>
    static readonly List<string> s_errors = new();

    static HeadlessGame Start(string? folder = null)
    {
        s_errors.Clear();
        // Warnings are kept for the failure text too, but only entries whose level prefix is Error
        // fail the first test at its end.
        Log.Sink = (level, message, e) => { if (level >= LogLevel.Warning) lock (s_errors) s_errors.Add($"{level}: {message} {e}"); };
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = folder });
        return game;
    }

    /// <summary>Steps until the condition holds; a failure shows what the run logged.</summary>
    static void StepUntil(HeadlessGame game, Func<bool> condition, double seconds, string what) =>
        game.StepUntil(condition, seconds, what, () => { lock (s_errors) return "logged: " + string.Join(" | ", s_errors); });

    /// <summary>
    /// False while the UI does not exist yet, while the form is not loaded, and while it is loaded
    /// but not yet available.
    /// </summary>
    static bool Open(UIFormId id) => MyGameEntry.UI?.GetUIForm(id) is { Available: true };

    [Fact]
    public void A_first_start_reaches_login_plays_the_story_and_the_menu_slides_between_windows()
    {
        using var game = Start();
        // The very first frame shows the title picture, before the preload shows its progress over it.
        game.Step();
        var preload = PreloadResourcesUIForm.Instance!;
        Assert.True(preload.m_goMask!.ActiveInHierarchy && preload.m_goMask.GetBehavioursInChildren<Image>().Any(i => i.Sprite is not null));
        StepUntil(game, () => preload.m_goProgress!.ActiveInHierarchy, 10, "the preload's progress");
        StepUntil(game, () => Open(UIFormId.LoginUIForm), 20, "the login screen");
        Assert.False(preload.m_goMask.ActiveInHierarchy);
        // The button can be on screen before it accepts a press, so the tap has to wait for
        // IsInteractable.
        StepUntil(game, () => game.Find("StartButton").GetBehaviour<Button>()!.IsInteractable(), 5, "start becoming usable");
        game.Tap("StartButton");
        StepUntil(game, () => game.Runtime.Roots.Any(r => r.Find("StoryLayer") is not null) || FindIn(game, "StoryContinueButton"), 10, "the story");
        // A tap while the story types shows the rest of it, and the button follows at once.
        var story = game.Find("StoryScreen").GetBehaviour<BackgroundStoryController>()!;
        // More than five characters proves that typing has begun, so the tap lands in the middle
        // of the text and not before it.
        StepUntil(game, () => story.m_txt!.Value.Length > 5, 10, "the story's text typing");
        game.Tap("StoryScreen");
        StepUntil(game, () => FindIn(game, "StoryContinueButton") && game.Find("StoryContinueButton").ActiveInHierarchy, 1, "the story's continue button after a tap");
        // The tap must have completed the text: the shown value equals the whole localized string,
        // not just a longer part of it.
        Assert.Equal(MyGameEntry.Localization!.GetRawString("StoryBackGroundDescription"), story.m_txt!.Value);
        game.Tap("StoryContinueButton");
        StepUntil(game, () => MyGameEntry.MyGameData?.IsEnterGame == true, 10, "entering the game");
        Assert.True(MyGameEntry.MyGuide!.FinishedBackGroundStoryGuide);
        StepUntil(game, () => !Open(UIFormId.LoginUIForm), 5, "the login closing");
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        StepUntil(game, () => main.ChildForm.Count == 7 && main.CurrentWindowIndex == MainUIForm.HeroWindowIndex, 5, "the heroes' window");
        var guide = MyGameEntry.MyGuide!;
        // As with the story, wait until some of the text is out, then tap to complete it; the full
        // first description is expected two frames later.
        StepUntil(game, () => guide.GuideContent.Length > 3, 10, "the first guide's text");
        game.Tap("GuideDialog");
        game.Step(2);
        Assert.Equal(MyGameEntry.Localization!.GetString("FirstGuideDescription_0"), guide.GuideContent);
        game.ReadFirstGuide();
        game.Tap("MenuBattle");
        // The index alone does not show that the slide has ended, so the alphas are checked too:
        // battle (3) fully visible and the heroes' window (2) fully faded.
        StepUntil(game, () => main.CurrentWindowIndex == 3 && main.ChildForm[3].Alpha == 1 && main.ChildForm[2].Alpha == 0, 3, "the slide to battle");
        game.Tap("MenuShop");
        StepUntil(game, () => main.CurrentWindowIndex == 5 && main.ChildForm[5].Alpha == 1, 3, "the slide to the shop");
        Assert.DoesNotContain(s_errors, e => e.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Reward_counters_pop_up_in_turn_and_fly_to_their_targets_over_the_town_but_only_show_over_the_heroes()
    {
        using var game = Start();
        game.EnterFromLogin();
        game.ReadFirstGuide();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        StepUntil(game, () => game.Usable("MenuTown"), 10, "the menu");
        game.Tap("MenuTown");
        StepUntil(game, () => main.CurrentWindowIndex == MainUIForm.TownIndex && main.ChildForm[MainUIForm.TownIndex].Alpha == 1, 3, "the slide to the town");

        // Within this test the local function hides the static Open that takes a form id. It steps
        // one frame so the form exists, and Single fails if an earlier reward form is still
        // loaded.
        ShowRewardUIForrm Open(int keys)
        {
            MyGameEntry.UI!.OpenUIForm(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData
            {
                KeyCount = keys,
                GemData = new() { [GemType.ReforgeGem] = 4, [GemType.ForgeGem] = 0, [GemType.MagicStars] = 1 },
            });
            game.Step();
            return MyGameEntry.UI!.GetAllLoadedUIForms().OfType<ShowRewardUIForrm>().Single();
        }
        bool Gone() => !MyGameEntry.UI!.GetAllLoadedUIForms().OfType<ShowRewardUIForrm>().Any();

        // A key and two gem kinds: the key pops up at once, the gems 0.1 s and 0.2 s later (a kind gained 0 times
        // takes no turn); each flies 0.7 s after its pop-up began and lands 0.5 s on, and the pop-up closes 1.8 s
        // after it opened.
        var form = Open(1);
        // Read one frame after the form was opened, so the times below run slightly ahead of the
        // nominal schedule; the ranges leave room for that.
        var t0 = game.Runtime.Clock.Time;
        var key = form.m_txtKeyCount!.Owner.Parent!;
        // The counters are indexed by the gem kind's value minus one. The text's parent is the
        // object that scales and flies.
        var lastGem = form.m_tfGemsCount[(int)GemType.MagicStars - 1].Owner.Parent!;
        // At 0.25 s the key has finished growing, while the last gem, which started at 0.2 s, is
        // only about 0.05 s into its pop-up and so has a scale between 0 and 1.
        game.StepSeconds(0.25);
        Assert.Equal(Vector2.One, key.Rect.LocalScale);
        Assert.InRange(lastGem.Rect.LocalScale.X, 0.01f, 0.99f);
        // Now at 0.85 s: the key's flight began at 0.7 s, so it has moved from its row to the
        // panel and is partly shrunk.
        game.StepSeconds(0.6);
        Assert.Same(form.m_tfPanel, key.Parent);
        Assert.InRange(key.Rect.LocalScale.X, 0.01f, 0.99f);
        // Now at 1.45 s, past the key's landing at 1.2 s: it sits on the target position and has
        // shrunk to nothing.
        game.StepSeconds(0.6);
        Assert.True(Vector2.Distance(form.m_tfKeyPosition!.Rect.Position, key.Rect.Position) < 1);
        Assert.Equal(0, key.Rect.LocalScale.X, 0.01f);
        while (!Gone()) game.Step();
        Assert.InRange(game.Runtime.Clock.Time - t0, 1.75, 1.9);
        // The close puts every counter back in its row, hidden.
        Assert.Same(form.m_tfParent, key.Parent);
        Assert.False(key.ActiveSelf);

        game.Tap("MenuHeroes");
        StepUntil(game, () => main.CurrentWindowIndex == MainUIForm.HeroWindowIndex, 3, "the slide to the heroes");
        form = Open(0);
        // Over the heroes' window the counters stand at full scale after a single frame, with no
        // staggered pop-up, and the form is gone within 0.15 s instead of 1.8 s.
        Assert.All(form.m_tfGemsCount.Where(t => t.Owner.Parent!.ActiveSelf), t => Assert.Equal(Vector2.One, t.Owner.Parent!.Rect.LocalScale));
        Assert.False(key.ActiveSelf);
        game.StepSeconds(0.15);
        Assert.True(Gone());
    }

    /// <summary>
    /// Find throws when the name is not in the scene; turning that into false lets a wait keep
    /// polling until the object appears.
    /// </summary>
    static bool FindIn(HeadlessGame game, string name)
    {
        try { return game.Find(name) is not null; }
        catch (HeadlessRunException) { return false; }
    }
}
