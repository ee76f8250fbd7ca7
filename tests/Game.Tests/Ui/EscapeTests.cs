using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Ui;

/// <summary>Escape backs out of the top-most pop-up as its own close button would, and of nothing else.</summary>
public class EscapeTests
{
    /// <summary>The open forms but passing tips, such as a feat's toast that may come and go meanwhile.</summary>
    static string[] OpenForms() =>
        MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f.CoversBelow || f.UIGroup?.Name != "Tip").Select(f => f.UIFormAssetName).Order().ToArray();

    static bool IsOpen(UIFormId formId) => MyGameEntry.UI!.GetUIForm(formId) is { Available: true };

    static void Escape(HeadlessGame game)
    {
        game.Press(Key.Escape);
        game.Step(30);
    }

    [Fact]
    public void Escape_closes_the_top_pop_up_only_and_never_the_main_screen_or_a_field_being_typed_in()
    {
        var folder = Directory.CreateTempSubdirectory("quellmarch-escape").FullName;
        try
        {
            using var game = RealGame.Enter(folder);
            var language = MyGameEntry.Localization!.Language;

            // With only the main screen and its windows open, Escape does nothing.
            var main = OpenForms();
            Escape(game);
            Assert.Equal(main, OpenForms());

            // The bag's salvage mode dims the rest of the window: Escape leaves it, and the window stays.
            var shell = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
            game.Tap("MenuHeroes");
            game.StepUntil(() => shell.CurrentWindowIndex == 2 && shell.ChildForm[2].Alpha == 1, 3, "the slide to the hero window");
            var bag = shell.ChildForm[2].Owner.GetBehavioursInChildren<BagController>(includeInactive: false).Single();
            bag.SplitMode = true;
            game.Step(2);
            Escape(game);
            Assert.False(bag.SplitMode);
            Assert.Equal(main, OpenForms());

            game.Tap("SettingButton");
            game.StepUntil(() => IsOpen(UIFormId.SettingUIForm), 3, "the settings");
            game.Step(20);

            // The first Escape only ends the typing in the gift code field; the next one closes the window.
            game.Tap("CodeInput");
            game.Type("AB");
            Assert.NotNull(UiRoot.Current!.Pointer.Focused);
            Escape(game);
            Assert.Null(UiRoot.Current!.Pointer.Focused);
            Assert.True(IsOpen(UIFormId.SettingUIForm));

            // A question over the settings goes first, as its cancel would: the language stays.
            game.Tap(language == Language.ChineseTraditional ? "ChinaButton" : "ChinaTaiWanButton");
            game.StepUntil(() => IsOpen(UIFormId.UserTipUIForm), 3, "the question");
            game.Step(20);
            Escape(game);
            Assert.False(IsOpen(UIFormId.UserTipUIForm));
            Assert.True(IsOpen(UIFormId.SettingUIForm));
            Assert.Equal(language, MyGameEntry.Localization.Language);

            // A dialog with a single button over the settings closes as that button would, and only it.
            game.Tap("AboutButton");
            game.StepUntil(() => IsOpen(UIFormId.DialogForm), 3, "the about dialog");
            game.Step(20);
            Escape(game);
            Assert.False(IsOpen(UIFormId.DialogForm));
            Assert.True(IsOpen(UIFormId.SettingUIForm));

            Escape(game);
            Assert.False(IsOpen(UIFormId.SettingUIForm));
            Assert.Equal(main, OpenForms());
            Escape(game);
            Assert.Equal(main, OpenForms());
        }
        finally { Directory.Delete(folder, true); }
    }
}
