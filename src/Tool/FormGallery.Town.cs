using Framework;
using GameCore;
using Headless;

namespace Tool;

// The town's forms, photographed in the entered game: the off-line earnings, the settings, the activity screen, and the wheel
// and the auction house over the town window.
static partial class FormGallery
{
    static void TownShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var away = new OffLineEarningUIFormData
        {
            OffLineTime = 9 * 3600 + 125,
            EnableAdMultiClaim = true,
            DelayAuToClaime = 8,
            Gold = 1_284_500,
            Diamond = 3_420,
            Exp = 96_000,
            Key = 3,
            GoldKey = 1,
            GemData = new() { [GemType.ReforgeGem] = 4, [GemType.ForgeGem] = 2, [GemType.MagicStars] = 1, [GemType.StrengthStone] = 3 },
        };
        // The main screen's on-line strip with the buff running and a time reward waiting to be claimed.
        MyGameEntry.Event!.Raise(null, RequestEnableOnLineEarningBuffEventArgs.Create(null));
        if (MyGameEntry.MyTimeReward?.MyTimeRewardTimer is { Runing: true } reward) reward.CurrentSecond = reward.TotalSecond - 0.1f;
        game.StepSeconds(1.5);
        Take(game, dir, "MainUIForm.OnLine", language, logged, failures);
        foreach (var (name, id, data) in new (string, UIFormId, object?)[]
        {
            ("OffLineEarningUIForm", UIFormId.OffLineEarningUIForm, away),
            ("SettingUIForm", UIFormId.SettingUIForm, null),
            ("ActivityUIForm", UIFormId.ActivityUIForm, null),
        })
        {
            var opened = Open(id, data);
            game.StepSeconds(0.6);
            Take(game, dir, name, language, logged, failures);
            CloseAll(game, opened);
        }
        // The wheel and the auction house open from the town's tiles, so they are photographed over the town.
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.TownIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        foreach (var (name, id, data) in new (string, UIFormId, object?)[]
        {
            ("RouletteUIForm", UIFormId.RouletteUIForm, new RouletteUIFormData { Profession = ProfessionType.Soldier }),
            ("AuctionHouseUIForm", UIFormId.AuctionHouseUIForm, null),
        })
        {
            var opened = Open(id, data);
            game.StepSeconds(0.8);
            Take(game, dir, name, language, logged, failures);
            CloseAll(game, opened);
        }
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }
}
