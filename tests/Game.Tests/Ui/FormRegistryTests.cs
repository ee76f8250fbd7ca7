/*
 * Checks how UIForms merges the members of UIFormId with forms that carry a FormId attribute,
 * looks them up by type or name, and reports ids that cannot stand. The nested forms are samples,
 * one sound and the others each with one fault, and are handed over explicitly as candidate types.
 * A second part adds a ScreenTexts table to a Localizer and checks the language picked, the
 * refusal of known keys and the source line kept for each entry.
 */
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Ui;

/// <summary>Forms that name their own id beside the enumeration's, and the texts a screen carries in code.</summary>
public class FormRegistryTests
{
    [FormId(3510)]
    sealed class RulesForm : GuiForm
    {
        public static SceneObject Layout() => new("Rules");
    }

    [FormId(3500)]
    sealed class TakenIdForm : GuiForm
    {
        public static SceneObject Layout() => new("Taken");
    }

    [FormId(3520)]
    sealed class NoLayoutForm : GuiForm;

    [FormId(3530)]
    sealed class NotAForm;

    /// <summary>
    /// Shares its simple name with GameCore.SignInUIForm, which makes it clash with the enumeration
    /// by name although the id 3540 is free.
    /// </summary>
    [FormId(3540)]
    sealed class SignInUIForm : GuiForm
    {
        public static SceneObject Layout() => new("Twin");
    }

    [Fact]
    public void A_form_with_its_own_id_joins_the_members_and_is_found_by_class_and_by_name()
    {
        var all = UIForms.Of([typeof(RulesForm), typeof(string)]).ToList();
        // RulesForm adds one and string adds nothing, so a total equal to the enumeration's length
        // means one of its values is left out, in keeping with the null answer for Null below.
        Assert.Equal(Enum.GetValues<UIFormId>().Length, all.Count);
        Assert.Equal((3510, nameof(RulesForm)), all[^1]);
        Assert.Empty(UIForms.Faults([typeof(RulesForm)]));
        Assert.Equal(3510, UIForms.IdOf(typeof(RulesForm)));
        Assert.Equal(3500, UIForms.IdOf(typeof(GameCore.SignInUIForm)));
        Assert.Equal(3500, UIForms.IdOf("signinuiform"));
        Assert.Null(UIForms.IdOf("NoSuchUIForm"));
        Assert.Null(UIForms.IdOf("Null"));
        // A lookup by type throws for an unregistered form, where a lookup by name answers null.
        Assert.Throws<InvalidOperationException>(() => UIForms.IdOf(typeof(UIFormsTestsPlainForm)));
        // The game's own forms: every member once, and every form that names an id of its own is sound.
        Assert.Empty(UIForms.Faults());
        Assert.Equal(UIForms.All.Count, UIForms.All.Select(f => f.Id).Distinct().Count());
    }

    [Theory]
    [InlineData(typeof(TakenIdForm), "form id 3500 is taken by SignInUIForm and TakenIdForm")]
    [InlineData(typeof(NoLayoutForm), "NoLayoutForm carries a form id but has no public static SceneObject Layout()")]
    [InlineData(typeof(NotAForm), "NotAForm carries a form id but is no form")]
    [InlineData(typeof(SignInUIForm), "SignInUIForm is a member of UIFormId and names an id of its own too")]
    public void A_form_id_that_cannot_stand_is_named(Type form, string fault) =>
        Assert.Contains((form.Name, fault), UIForms.Faults([form]));

    /// <summary>
    /// Keep the two entries on neighbouring lines: the test below expects their recorded line
    /// numbers to differ by exactly one.
    /// </summary>
    static readonly ScreenTexts s_texts = new()
    {
        { "FormRegistryTestsTitle", "规则", "規則", "Rules" },
        { "FormRegistryTestsDay", "第{0}天", "第{0}天", "Day {0}" },
    };

    [Theory]
    [InlineData(Language.ChineseSimplified, "规则")]
    [InlineData(Language.ChineseTraditional, "規則")]
    [InlineData(Language.English, "Rules")]
    public void Screen_texts_enter_the_dictionary_of_the_language_and_know_their_line(Language language, string title)
    {
        var localizer = new Localizer { Language = language };
        Assert.Empty(ScreenTexts.AddTo(localizer, s_texts));
        Assert.Equal(title, localizer.GetRawString("FormRegistryTestsTitle"));
        // A key another source has already keeps that text and is answered as refused.
        Assert.Equal(["FormRegistryTestsTitle", "FormRegistryTestsDay"], ScreenTexts.AddTo(localizer, s_texts));
        var first = s_texts.First();
        Assert.EndsWith("FormRegistryTests.cs", first.File);
        Assert.Equal(s_texts.Last().Line - 1, first.Line);
    }
}

sealed class UIFormsTestsPlainForm : GuiForm;
