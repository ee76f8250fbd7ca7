/*
 * Enters the game in a 450 by 900 window once for each language and measures each bottom tab's
 * label against its card. The language override is static and must be set before the game is
 * entered; Dispose clears it so that later tests start without it.
 */
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Ui;

/// <summary>The bottom bar's names stay inside their raised cards, at full size, in every language at the narrow window.</summary>
public sealed class LabelFitTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-fit").FullName;

    public void Dispose()
    {
        ProcedureLaunch.LanguageOverride = null;
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    public void Every_tab_name_fits_its_card_at_450_wide(Language language)
    {
        ProcedureLaunch.LanguageOverride = language;
        using var game = RealGame.Enter(m_folder, width: 450, height: 900);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        for (var i = 0; i < MainUIForm.WindowCount; i++)
        {
            var tab = main.MenuBG[i]!;
            var label = tab.Owner.Find("Text")!.GetBehaviour<Text>()!;
            var drawn = label.EnsureLayout().Width;
            // The text and its margin may pass the card's width by half a unit for rounding. The
            // size check is needed too, because a label shrunk below SmallSize could fit and still
            // break the rule.
            Assert.True(drawn + Engine.Ui.LabelRoom <= tab.Owner.Rect.Size.X + 0.5f && label.ShownSize >= Theme.SmallSize,
                $"tab {i} \"{label.PlainText}\" is {drawn:0.#} wide at size {label.ShownSize} on a tab {tab.Owner.Rect.Size.X:0.#} wide");
        }
    }
}
