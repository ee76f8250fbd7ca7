using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Ui;

/// <summary>The main screen's short labels stay inside their plates in every language at the narrow window.</summary>
public sealed class LabelFitTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-fit").FullName;

    public void Dispose()
    {
        ProcedureLaunch.LanguageOverride = null;
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    static void AssertInside(Text label, string what)
    {
        var drawn = label.EnsureLayout();
        var box = label.Rect.Size;
        Assert.True(drawn.Width <= box.X + 0.5f && drawn.Height <= box.Y + 0.5f,
            $"{what} \"{label.PlainText}\" is {drawn.Width:0.#} x {drawn.Height:0.#} at size {label.ShownSize} in a box of {box.X:0.#} x {box.Y:0.#}");
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    public void Tab_names_and_the_locked_treasury_fit_their_plates_at_450_wide(Language language)
    {
        ProcedureLaunch.LanguageOverride = language;
        using var game = RealGame.Enter(m_folder, width: 450, height: 900);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        for (var i = 0; i < MainUIForm.WindowCount; i++)
        {
            var tab = main.MenuBG[i]!;
            var label = tab.Owner.Find("Text")!.GetBehaviour<Text>()!;
            AssertInside(label, $"tab {i}");
            // The raised card stands 2 units in from the tab's sides and its brass rim inside that.
            Assert.True(label.Rect.Size.X <= tab.Owner.Rect.Size.X - 8, $"tab {i}'s label box reaches the card's rim");
        }
        var shop = (ShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!;
        Assert.True(shop.m_goCashShopLock.ActiveSelf, "a new game's treasury is locked");
        AssertInside(shop.m_txtCashShop, "the locked treasury");
    }
}
