/*
 * Stocks the player with diamonds, gems and a level 40 piece, then walks the one furnace form
 * through its panels, shooting each locked, empty and filled. The unlock checks and the hero level
 * are static delegates, replaced here to force each state and put back at the end. Pieces come
 * from the bag as it stands at that moment, so the stocking must come first.
 */
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The furnace window in the game, each panel locked, empty and with a piece put in through the card's add button.
static partial class FormGallery
{
    static void FurnaceShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        // The three delegates are kept for the end, as they are static and would otherwise stay
        // replaced for whatever runs next.
        var deblock = MainUIForm.IsFurnaceDeblock;
        var storeDeblock = MainUIForm.IsStoreHouseDeblock;
        var heroLevel = ItemNeighbours.MaxHeroLevel;
        // The store house opens before the furnace: a player at the furnace has both.
        MainUIForm.IsFurnaceDeblock = static () => true;
        MainUIForm.IsStoreHouseDeblock = static () => true;
        // The main form is told to look again, since swapping the delegates alone does not notify
        // it.
        main.CheckDeblock();
        var hub = MyGameEntry.Event!;
        hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 2_000_000));
        foreach (var gem in Enum.GetValues<GemType>().Where(static g => g != GemType.Null))
            hub.Raise(null, RequestAddGemEventArgs.Create(null, gem, 60));
        // A piece of the grade that inheriting and inlaying start from.
        var tables = MyGameEntry.MyDataTable!;
        // The table must hold an epic row usable at level 40, or First throws; the same goes for
        // the searches below.
        var row = tables.AllEquipmentDict.Values.First(r => r.Quality == EquipmentQualityType.Epic && r.MiniLevel <= 40);
        MyGameEntry.MyRes!.AddEquipmentToBag(row.DREquipId, 40, false);
        main.SliderUIForm(true, MainUIForm.FurnaceIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        var form = (FurnaceUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.FurnaceUIForm)!;
        var equip = MyGameEntry.MyEquip!;
        // Reads the bag anew on each call, so a piece added or used up since the last panel is
        // accounted for.
        List<EquipmentData> Bag() => [.. MyGameEntry.MyBag!.GetAllNotEmptyBagData().Select(c => equip[c.ResId!.Value]!).Where(static e => e is not null)];

        void Shot(string name, double seconds = 0.3)
        {
            game.StepSeconds(seconds);
            Take(game, dir, name, language, logged, failures);
        }

        void Put(EquipmentData e) => hub.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, e.Id));

        foreach (var furnace in new[] { FurnaceType.Merge, FurnaceType.ReForge, FurnaceType.Forge, FurnaceType.Strengthen, FurnaceType.Inherit, FurnaceType.Inlay })
        {
            ItemNeighbours.MaxHeroLevel = static () => 1;
            form.Furnace = furnace;
            Shot($"Furnace{furnace}Locked");
            ItemNeighbours.MaxHeroLevel = static () => 60;
            // The same panel is assigned again because the hero level changed from 1 to 60 in
            // between.
            form.Furnace = furnace;
            Shot($"Furnace{furnace}Empty");
            var quality = (Func<EquipmentData, int>)(e => (int)equip.GetEquipmentQaulity(e.Id));
            switch (furnace)
            {
                case FurnaceType.Merge:
                    // Merging takes two pieces alike in level and quality: two of level 12 and
                    // quality 3 would do, but not levels 12 and 13, nor a pair of quality 2.
                    var pair = Bag().GroupBy(e => (e.Level, quality(e))).First(g => g.Count() >= 2 && g.Key.Item2 >= 3).Take(2).ToList();
                    foreach (var e in pair) Put(e);
                    break;
                case FurnaceType.ReForge:
                    // The piece with the most random attributes, as the next line locks the one at
                    // index 1.
                    Put(Bag().OrderByDescending(e => e.RandomAttribute.Count).First());
                    form.m_reforgePanel.FRAISet[1].OnClickedLockButton();
                    break;
                case FurnaceType.Forge:
                    // A piece with room for another star: 2 of 3 passes, 3 of 3 does not, and
                    // neither does 1 of 2.
                    Put(Bag().First(e => e.Star < e.MaxStar && e.MaxStar >= 3));
                    break;
                case FurnaceType.Strengthen:
                    Put(Bag().OrderByDescending(e => e.StrengthenLevel).First());
                    break;
                case FurnaceType.Inherit:
                    // The piece added above at level 40 meets this.
                    Put(Bag().First(e => e.Level == 40));
                    break;
                case FurnaceType.Inlay:
                    // Best quality among the pieces of level 30 and up.
                    var inlaid = Bag().Where(e => e.Level >= 30).OrderByDescending(quality).First();
                    // Two sockets hold stones already: one shows what it holds, the picked one the stone that replaces it.
                    if (inlaid.AttributeInlayDict is { Count: >= 2 } sockets)
                        for (var i = 0; i < 2; i++) sockets[i] = new InlayData { Attribute = HeroAttributePointType.Strength + i, Point = 9 };
                    Put(inlaid);
                    // Index 1 is the second of the two sockets filled above, so the stone picked
                    // next stands against one already held.
                    form.m_inlayPanel.OnSelectedInlaySlotIndex(1);
                    form.m_inlayPanel.OnSelectedGemIndex(GemType.WisdomStone);
                    break;
            }
            Shot($"Furnace{furnace}Filled");
        }
        // The strengthen result as it fades in.
        form.Furnace = FurnaceType.Strengthen;
        Put(Bag().First(e => e.StrengthenLevel == 0));
        game.StepSeconds(0.2);
        // The result is shown directly on the panel; no strengthening is requested here.
        form.m_strengthenPanel.ShowStrengthenResult(true, true);
        Shot("FurnaceStrengthenResult", 1.3);
        // Lets the result play out before the panel changes.
        game.StepSeconds(1.5);
        form.Furnace = FurnaceType.Merge;
        // The guide a player meets on first coming to the opened furnace.
        MyGameEntry.MyGuide!.DisplayedFurnaceGuide = false;
        // The switch event is raised by hand, as the form already stands on the furnace; the flag
        // is cleared first so that the guide counts as not yet shown.
        hub.Raise(null, MainUIFormWindowSwitchFinishedEventArgs.Create(null, MainUIForm.HeroWindowIndex, MainUIForm.FurnaceIndex));
        Until(game, () => game.Usable(HeadlessGame.GuideContinueButton), 20, "the furnace guide");
        Take(game, dir, "GuideDialog.Furnace", language, logged, failures);
        game.Tap(HeadlessGame.GuideContinueButton);
        game.StepSeconds(0.5);
        ItemNeighbours.MaxHeroLevel = heroLevel;
        MainUIForm.IsFurnaceDeblock = deblock;
        MainUIForm.IsStoreHouseDeblock = storeDeblock;
        // Comes after the delegates are back, so that the main form judges by the player's real
        // progress again.
        main.CheckDeblock();
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }
}
