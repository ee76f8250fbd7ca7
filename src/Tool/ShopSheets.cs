using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>The shop's forms on the real game, opened through the forms table, with a hero far enough that every part shows.</summary>
static class ShopSheets
{
    public static readonly (string Name, GameFactory Factory)[] All =
    [
        ("shop-window", r => Sheet(r, UIFormId.ShopUIForm)),
        ("shop-cash", r => Sheet(r, UIFormId.CashShopUIForm)),
        ("shop-roulette", r => Sheet(r, UIFormId.RouletteUIForm, new RouletteUIFormData { Profession = ProfessionType.Soldier })),
        ("shop-auction", r => Sheet(r, UIFormId.AuctionHouseUIForm)),
    ];

    static IGameView Sheet(Runtime runtime, UIFormId form, object? data = null)
    {
        GameBoot.Start(runtime);
        var hub = MyGameEntry.Event!;
        hub.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 42));
        MyGameEntry.MyGameData![CurrencyType.Gold] = 25_000;
        MyGameEntry.MyGameData[CurrencyType.Diamond] = 900;
        MyGameEntry.MyGameData[KeyType.Key] = 3;
        var ui = ScreenBoot.AttachForms(runtime);
        MyGameEntry.UI!.OpenUIForm(form, data);
        // The form's template loads and opens over the next updates.
        for (var i = 0; i < 30; i++) runtime.Frame(1.0 / 30);
        return new UiGameView(ui, runtime.Platform);
    }
}
