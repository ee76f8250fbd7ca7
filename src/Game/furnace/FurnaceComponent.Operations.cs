/*
 * Turns the furnace's merge, reforge and forge requests into changes of equipment records, and
 * holds the payment, tip and closing helpers that strengthening shares. A handler reads its items
 * from the furnace slots, not from the request, and returns without effect when they are missing.
 * Payment goes out as an event and its answer comes back in a callback, so the item is changed
 * only there. Finish then announces the result and asks for the save. SubscribeOperations has to
 * run first, and OnStart calls it.
 */
using Framework;

namespace GameCore;

// Merge, reforge and forge. Each checks, pays stones and then diamonds, and changes the item in the payment's answer.
public sealed partial class FurnaceComponent
{
    void SubscribeOperations()
    {
        ItemOwner.On<RequestMergeResEventArgs>(RequestMergeResEventArgs.EventId, _ => OnRequestMergeResEvent());
        ItemOwner.On<RequestReforgeResEventArgs>(RequestReforgeResEventArgs.EventId, OnRequestReforgeResEvent);
        ItemOwner.On<RequestForgeResEventArgs>(RequestForgeResEventArgs.EventId, _ => OnRequestForgeResEvent());
        ItemOwner.On<RequestEquipmentStrengthenEventArgs>(RequestEquipmentStrengthenEventArgs.EventId, OnRequestEquipmentStrengthenEvent);
        ItemOwner.On<RequestInheritEquipmentEventArgs>(RequestInheritEquipmentEventArgs.EventId, _ => OnRequestInheritEquipmentEvent());
        ItemOwner.On<RequestInlayGemEventArgs>(RequestInlayGemEventArgs.EventId, OnRequestInlayGemEvent);
    }

    /// <summary>The equipment record in slot 0 of a furnace type, when it is one the store holds.</summary>
    static EquipmentData? SlotEquipment(FurnaceType furnace) =>
        MyGameEntry.MyFurnace?[furnace, 0] is { Res: ResType.Equipment, ResId: { } id } ? MyGameEntry.MyEquip?[id] : null;

    /// <summary>
    /// Reads as 0 while no game data is loaded, so a check against a positive price then fails.
    /// </summary>
    static long Diamonds => MyGameEntry.MyGameData?.CurrentDiamond ?? 0;
    static int Gems(GemType gem) => MyGameEntry.MyGem?[gem] ?? 0;

    /// <summary>Raises an event with the furnace as its sender.</summary>
    static void Send(EventMessage e) => ItemOwner.Raise(MyGameEntry.MyFurnace ?? (object)nameof(FurnaceComponent), e);

    /// <summary>
    /// Returns nothing: whether the currency was taken is known only inside done, so work that
    /// depends on payment belongs in that callback.
    /// </summary>
    static void Pay(CurrencyType currency, long count, Action<bool>? done) =>
        Send(RequestConsumeCurrencyEventArgs.Create(null, currency, count, done));

    /// <summary>
    /// No callback is passed, so a refusal would go unnoticed here. Callers compare Gems with the
    /// count first, because GemComponent leaves the balance alone when it is too small.
    /// </summary>
    static void PayGem(GemType gem, int count) => Send(RequestConsumeGemEventArgs.Create(null, gem, count, null));

    static void Tip(string key) => GameTips.TipKey(key);

    /// <summary>Asks the player through the confirmation form; without it the question is logged and left open.</summary>
    public static Action<UserTipUIFormData> Confirm { get; set; } = static data =>
    {
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null) ui.OpenUIForm(UIFormId.UserTipUIForm, data);
        else Engine.Log.Info($"Question: {data.Title}");
    };

    /// <summary>
    /// Common tail of a finished operation, called once the record holds its new values. A null
    /// success means the caller has raised its own event, as StrengthenUp does, and sound 0 plays
    /// nothing.
    /// </summary>
    static void Finish(EventMessage? success, int sound)
    {
        if (success is not null) Send(success);
        if (sound != 0) ItemOwner.PlayUISound(sound);
        Send(RequestCheckEquipmentDataEventArgs.Create(null));
        // The work was paid for: it reaches the file with its payment.
        Send(RequestSaveGameDataEventArgs.Create(null, true, false));
    }

    /// <summary>
    /// Multiplies the main and random attributes in place. With divide it takes back an earlier
    /// step: 200 at rate 1.5 becomes 300, and dividing by 1.5 returns it to 200. The rate must not
    /// be 0 when dividing; Degrade checks that.
    /// </summary>
    static void Scale(EquipmentData e, float rate, bool divide = false)
    {
        // The keys are copied to a list first, so the loop does not enumerate a map while writing
        // to it.
        foreach (var map in new[] { e.MainAttribute, e.RandomAttribute })
            foreach (var k in map.Keys.ToList()) map[k] = divide ? map[k] / rate : map[k] * rate;
        // The strength is derived from the attributes, so it is refreshed after they change.
        MyGameEntry.MyEquip?.UpdateEquipmentStrength(e);
    }

    /// <summary>The merge's quality draw; the inputs' quality when the draw is empty or gives a quality no row reaches.</summary>
    public EquipmentQualityType GetMergeQuality(int level, EquipmentQualityType quality)
    {
        var weights = ItemOwner.Tables.GetEquipQualityDataRow(quality)?.MergeRandomData;
        if (weights is null || RandomTool.GetRandomIndexByWeight(weights.Values.Select(static w => (float)w).ToList()) is not { } i) return quality;
        // The drawn index belongs to the weights' order, and the key at the same position is the
        // quality. With weights 70 for quality 2 and 30 for quality 3, index 1 gives quality 3.
        var candidate = (EquipmentQualityType)weights.Keys.ElementAt(i);
        return ItemOwner.Tables.HasEquipment(level, candidate) ? candidate : quality;
    }

    public void OnRequestMergeResEvent()
    {
        // Both merge slots must be filled; the ResId reads below depend on this test.
        if (MyForge?.ForgeDict.GetValueOrDefault(FurnaceType.Merge) is not { Count: 2 } slots
            || !slots.All(static s => GridCells.IsOccupied(s.Res, s.ResId)) || MyGameEntry.MyEquip is not { } equip) return;
        // The first slot alone sets the level and the starting quality of the result.
        var first = slots[0].ResId!.Value;
        var level = equip[first]?.Level ?? 0;
        var quality = equip.GetEquipmentQaulity(first);
        // Drawn before the price, because the price is that of the quality the player will get.
        var newQuality = GetMergeQuality(level, quality);
        var price = GetMergeCost(level, newQuality);
        // The inputs lie in furnace slots and free no bag cell, so the result needs an empty one.
        if (MyGameEntry.MyBag?.HasEmptyGrid() != true)
        {
            Tip("Bag Lack Of Space");
            return;
        }
        // The result row is drawn before anything is paid, so that tables without a row for the draw cost no items.
        if (MyGameEntry.MyShop?.GetMergeRandomEquipment(level, newQuality, out var row) != true)
        {
            ItemOwner.LogError($"Merge found no result row for grade {level} and quality {newQuality}; nothing was taken.");
            return;
        }
        // No balance is checked beforehand: a refused payment comes back as false, and the inputs
        // are still in their slots.
        Pay(CurrencyType.Diamond, price, ok =>
        {
            if (!ok)
            {
                ItemOwner.PlayUISound(UISoundId.CantOpenBox);
                Tip("CurrencyNotEnough");
                return;
            }
            // These are the live slot objects of MyForge, so clearing them empties the furnace
            // itself. The id is cleared along with the record it names.
            foreach (var s in slots)
            {
                equip.RemoveEquipment(s.ResId!.Value);
                s.Res = null;
                s.ResId = null;
            }
            if (MyGameEntry.MyRes?.AddEquipmentToBag(row, level, true) is { } made)
                GameTips.ShowReward(RewardType.Equipment, made.Id, null);
            Finish(FurnaceMergeResSuccessEventArgs.Create(null), UISoundId.Merge);
        });
    }

    public void OnRequestReforgeResEvent(RequestReforgeResEventArgs e)
    {
        if (SlotEquipment(FurnaceType.ReForge) is not { } item || MyGameEntry.MyEquip is not { } equip) return;
        // A missing lock set counts as no locks.
        var mainLocks = e.MainLockAttributeSet ?? [];
        var randomLocks = e.RandomLockAttributeSet ?? [];
        // The number of locked attributes goes into the price. Both balances are tested before the
        // stones go, since the stone payment gives no answer to wait for.
        if (!GetReforgeCost(item.Level, equip.GetEquipmentQaulity(item.Id), mainLocks.Count + randomLocks.Count, out var diamonds, out var stones)
            || Diamonds < diamonds || Gems(GemType.ReforgeGem) < stones) return;
        PayGem(GemType.ReforgeGem, stones);
        Pay(CurrencyType.Diamond, diamonds, ok =>
        {
            if (!ok || !equip.GetRandomMainAttributeData(item.Id, item.StrengthenLevel, out var main, out var random)) return;
            // Locked attributes keep their value and the others take the drawn one. With 10 and
            // 20, the first locked and a draw of 14 and 25, the item ends at 10 and 25.
            foreach (var (k, v) in main) if (!mainLocks.Contains(k)) item.MainAttribute[k] = v;
            foreach (var (k, v) in random) if (!randomLocks.Contains(k)) item.RandomAttribute[k] = v;
            equip.UpdateEquipmentStrength(item);
            Finish(ReforgeResSuccessEventArgs.Create(null), UISoundId.Random);
        });
    }

    public void OnRequestForgeResEvent()
    {
        if (SlotEquipment(FurnaceType.Forge) is not { } item || item.Star >= item.MaxStar || MyGameEntry.MyEquip is not { } equip) return;
        // The price is looked up for the star to be reached, so going from 2 to 3 costs the price
        // of star 3.
        var star = item.Star + 1;
        if (!GetForgeCost(item.Level, equip.GetEquipmentQaulity(item.Id), star, out var diamonds, out var stones)) return;
        if (Gems(GemType.ForgeGem) < stones || Diamonds < diamonds)
        {
            Tip("CurrencyNotEnough");
            return;
        }
        PayGem(GemType.ForgeGem, stones);
        Pay(CurrencyType.Diamond, diamonds, ok =>
        {
            if (!ok) return;
            item.Star = Math.Clamp(item.Star + 1, 0, item.MaxStar);
            // The ratio applies to the present values, so stars compound: at 1.1, 100 becomes 110
            // and then 121.
            Scale(item, Gc.ForgeStarAttributeUpRatio);
            // The event carries the new star count, which tells ForgePanel which star to animate.
            Finish(ForgeResSuccessEventArgs.Create(null, item.Star), UISoundId.Star);
        });
    }
}
