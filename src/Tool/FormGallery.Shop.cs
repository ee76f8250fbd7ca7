using Framework;
using GameCore;
using Headless;

namespace Tool;

// The shop window with its best boxes glowing, the treasury over it, and the speed-up offer a counting free box opens.
static partial class FormGallery
{
    static void ShopShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.ShopIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        var shop = MyGameEntry.MyShop!;
        var window = (ShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!;
        var page = shop.MyBox!.CurrencyBox.CurrencyBoxDict[window.CurrentCurrencyBoxPageIndex];
        page[BoxType.GoldBox][0].Quality = BoxQualityType.Nonsuch;
        page[BoxType.DiamondBox][0].Quality = BoxQualityType.KillGod;
        var rows = MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!;
        var counting = Array.FindIndex(rows, r => r.FirstCDTime > 0);
        window.UpdateFreeBox();
        window.UpdateCurrencyBoxPage();
        game.StepSeconds(1.2);
        CloseToasts(game);
        Take(game, dir, "ShopUIForm.Effects", language, logged, failures);
        // The treasury opens from the shop's button, so it is photographed over the shop.
        var treasury = Open(UIFormId.CashShopUIForm, null);
        game.StepSeconds(0.8);
        CloseToasts(game);
        Take(game, dir, "CashShopUIForm", language, logged, failures);
        CloseAll(game, treasury);
        if (counting < 0) return;
        game.Tap($"FreeBox{counting}");
        game.StepSeconds(0.8);
        CloseToasts(game);
        Take(game, dir, "FreeBoxTimeSpeedUpUIForm", language, logged, failures);
        if (MyGameEntry.UI!.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm) is { } form) MyGameEntry.UI!.CloseUIForm(form);
        game.StepSeconds(0.5);
    }

    /// <summary>Achievement toasts that the first steps raised would lie over the shop's pictures.</summary>
    static void CloseToasts(HeadlessGame game)
    {
        foreach (var toast in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is TipUIForm or AchievementTipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(toast);
        game.StepSeconds(0.3);
    }
}
