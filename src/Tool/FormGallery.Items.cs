/*
 * Walks the running game through the store house and the forms around its items, handing each
 * state to Take once the screen has had time to settle. The sample bag is prepared first, because
 * the salvage taps and the weapon card look their pieces up in it. The unlock check of the store
 * house is a shared static, so it is replaced for the length of the method and put back at the
 * end. Forms opened on top are closed before the next one opens, and the main window is left on
 * the hero window.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The item forms, photographed in the game with a bag of sample pieces: the store-house window and an item's card.
static partial class FormGallery
{
    static void ItemShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        ItemSheets.Prepare();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        var deblock = MainUIForm.IsStoreHouseDeblock;
        MainUIForm.IsStoreHouseDeblock = static () => true;
        // Called after each change of the unlock check, here and at the end, so that the main
        // window goes by the check now in place.
        main.CheckDeblock();
        main.SliderUIForm(true, MainUIForm.StoreHouseIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        Take(game, dir, "StoreHouseUIForm", language, logged, failures);
        // Salvage mode with two pieces chosen: the earnings preview and the bar that replaces the bag's buttons.
        var bag = ((StoreHouseUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.StoreHouseUIForm)!).Bag;
        bag.SplitMode = true;
        // Taps only occupied cells, so both taps land on a piece; with a single piece in the bag
        // there would be one tap.
        foreach (var cell in bag.Slots.Where(static s => s.HasItem).Take(2)) game.Tap(cell.Owner.Name);
        game.StepSeconds(0.3);
        Take(game, dir, "StoreHouseUIForm.Salvage", language, logged, failures);
        bag.SplitMode = false;
        // First throws when nothing matches, so the prepared bag must hold a main weapon.
        var piece = MyGameEntry.MyBag!.GetAllNotEmptyBagData().Select(c => c.ResId!.Value)
            .First(id => MyGameEntry.MyEquip!.GetEquipmentPart(id) == EquipmentPartType.MainWeapon);
        var opened = Open(UIFormId.ResInfoUIForm, new ResInfoUIFormData { Container = ResContainerType.MainBagSlot, Res = ResType.Equipment, ResId = piece });
        game.StepSeconds(0.6);
        Take(game, dir, "ResInfoUIForm", language, logged, failures);
        CloseAll(game, opened);
        // A piece of a suit, strengthened and at the inlay level, from the store house: suit, inlay and take-out show.
        var tables = MyGameEntry.MyDataTable!;
        // Max keeps the piece at level 40 or above without going under its own minimum: a minimum
        // of 25 gives 40, one of 60 stays 60. With no suit row, or no piece handed back, this
        // picture is skipped.
        if (tables.AllEquipmentDict.Values.FirstOrDefault(r => r.SuitId > 0) is { } suitRow
            && MyGameEntry.MyRes!.AddEquipmentToBag(suitRow.DREquipId, Math.Max(suitRow.MiniLevel, 40), false) is { } suitPiece)
        {
            suitPiece.StrengthenLevel = 3;
            var suit = Open(UIFormId.ResInfoUIForm, new ResInfoUIFormData { Container = ResContainerType.StoreHouseSlot, Res = ResType.Equipment, ResId = suitPiece.Id });
            game.StepSeconds(0.6);
            Take(game, dir, "ResInfoUIForm.Suit", language, logged, failures);
            CloseAll(game, suit);
        }
        MyGameEntry.Event!.Raise(null, RequestAddGemEventArgs.Create(null, GemType.ReforgeGem, 40));
        MyGameEntry.Event.Raise(null, RequestAddGemEventArgs.Create(null, GemType.InheritGem, 3));
        foreach (var (id, data) in new (UIFormId, object?)[]
        {
            (UIFormId.SplitSettingUIForm, null), (UIFormId.TreasureBagUIForm, null), (UIFormId.ChangeGemUIForm, new ChangeGemUIFormData { Gem = GemType.ReforgeGem }),
            (UIFormId.CartridgeBagUIForm, null),
        })
        {
            var form = Open(id, data);
            game.StepSeconds(0.6);
            Take(game, dir, id.ToString(), language, logged, failures);
            CloseAll(game, form);
        }
        MainUIForm.IsStoreHouseDeblock = deblock;
        main.CheckDeblock();
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }
}
