/*
 * Buys gold or diamond boxes in batches of up to ten, each drawn and priced on the spot instead of
 * taken from the boxes stored on the page. Events lead to BuyTen for a single batch, or through
 * RequestLoop to StartLoop, whose routine repeats RunLoopBatch until it returns false. Both batch
 * methods check the bag, draw, request payment and hand over the equipment in the payment
 * callback. They read what that callback changed right after raising the request, so its answer
 * must arrive before Raise returns.
 */
using System.Collections;
using Engine;

namespace GameCore;

// Ten fresh draws of a page bought at once, and the loop opening that keeps buying batches of ten.
public sealed partial class ShopComponent
{
    /// <summary>
    /// One handle for each kind, so a gold and a diamond loop can run side by side; StartLoop alone
    /// sets them.
    /// </summary>
    public TimedRoutine? CorGoldLoop { get; private set; }
    public TimedRoutine? CorDiamondLoop { get; private set; }
    public bool IsGoldLoop => CorGoldLoop is { IsRunning: true };
    public bool IsDiamondLoop => CorDiamondLoop is { IsRunning: true };

    /// <summary>Seconds between two batches of a loop opening.</summary>
    public const float LoopInterval = 0.1f;

    void SubscribeBatches()
    {
        m_events.On<RequestGoldTenEventArgs>(RequestGoldTenEventArgs.EventId, e => BuyTen(BoxType.GoldBox, e.BoxPageIndex, e.ShowRewardUIForm));
        m_events.On<RequestDiamondTenEventArgs>(RequestDiamondTenEventArgs.EventId, e => BuyTen(BoxType.DiamondBox, e.BoxPageIndex, e.ShowRewardUIForm));
        m_events.On<RequestGoldBoxOpenLoopEventArgs>(RequestGoldBoxOpenLoopEventArgs.EventId, e => RequestLoop(BoxType.GoldBox, e.CurrentCurrencyBoxPageIndex, e.Enable));
        m_events.On<RequestDiamondBoxOpenLoopEventArgs>(RequestDiamondBoxOpenLoopEventArgs.EventId, e => RequestLoop(BoxType.DiamondBox, e.CurrentCurrencyBoxPageIndex, e.Enable));
    }

    /// <summary>One fresh draw of a page with its price; false when the tables give none.</summary>
    bool DrawFresh(BoxType kind, int page, out int rowId, out int level, out long price)
    {
        var ok = kind == BoxType.GoldBox
            ? GetRandomGoldBox(page, 0, out rowId, out var quality, out level, out _)
            : GetRandomDiamondBox(page, 0, out rowId, out quality, out level, out _);
        // The price depends on the drawn quality, so the draw has to come first. A missing price
        // is reported as 0 together with a false result, so callers must test the result before
        // they use the price.
        price = GetPrice(kind, page, quality) ?? 0;
        return ok && GetPrice(kind, page, quality) is not null;
    }

    public void BuyTen(BoxType kind, int page, bool showReward)
    {
        var bought = new List<int>();
        var tipped = false;
        for (var i = 0; i < 10; i++)
        {
            // Asked before every draw because each purchase needs its own cell: with three empty
            // cells, three purchases succeed and the fourth pass ends here. BagReady has already
            // shown the tip, and a running loop of this kind is stopped too.
            if (!BagReady())
            {
                StartLoop(kind, false, page);
                break;
            }
            if (!DrawFresh(kind, page, out var rowId, out var level, out var price)) break;
            Hub.Raise(this, RequestConsumeCurrencyEventArgs.Create(null, PayCurrency(kind), price, paid =>
            {
                if (paid)
                {
                    if (ShopNeighbours.AddEquipmentToBag(rowId, level) is { } created) bought.Add(created);
                    return;
                }
                // A refusal does not end the batch, since a later draw of a cheaper quality may
                // still be affordable. The flag limits the sound, the tip and the loop stop to the
                // first refusal.
                if (tipped) return;
                tipped = true;
                SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                ShopNeighbours.Tip("CurrencyNotEnough");
                StartLoop(kind, false, page);
            }));
        }
        if (bought.Count > 0) ShopNeighbours.ShowReward(RewardType.EquipmentSet, 0, bought, showReward);
    }

    void RequestLoop(BoxType kind, int page, bool enable)
    {
        if (!enable)
        {
            StartLoop(kind, false, page);
            return;
        }
        // Switching on takes two steps, the confirmation and then the ad, and the loop starts only
        // in the ad's callback. Switching off, above, is immediate.
        ShopNeighbours.Confirm(ShopNeighbours.Text("LoopOpenBox"), ShopNeighbours.Text("LoopOpenBoxDescription"), 0f, true,
            () => ShopNeighbours.WatchAd("LoopOpenBox", _ => StartLoop(kind, true, page)));
    }

    public void StartGoldBoxLoop(bool enable, int? page) => StartLoop(BoxType.GoldBox, enable, page);
    public void StartDiamondBoxLoop(bool enable, int? page) => StartLoop(BoxType.DiamondBox, enable, page);

    void StartLoop(BoxType kind, bool enable, int? page)
    {
        var running = kind == BoxType.GoldBox ? CorGoldLoop : CorDiamondLoop;
        // The old routine must stop before its handle is overwritten; otherwise it would go on
        // buying with nothing left to stop it by.
        if (running is { IsRunning: true }) StopRoutine(running);
        running = enable ? StartRoutine(ExcuteBoxOpenLoop(kind, page ?? 0)) : null;
        if (kind == BoxType.GoldBox) CorGoldLoop = running;
        else CorDiamondLoop = running;
        // Raised on every call, even when a stop found no loop running, so listeners can simply
        // follow the flag.
        Hub.Raise(this, BoxOpenLoopEventArgs.Create(null, kind, enable));
    }

    IEnumerator ExcuteBoxOpenLoop(BoxType kind, int page)
    {
        while (true)
        {
            if (!RunLoopBatch(kind, page))
            {
                // Called from inside the routine it stops: it clears the handle and announces the
                // end, and the yield break then leaves the iterator.
                StartLoop(kind, false, page);
                yield break;
            }
            yield return Wait.Seconds(LoopInterval);
        }
    }

    /// <summary>Up to ten paid draws, salvaging what the bag would salvage; false when the loop must stop.</summary>
    bool RunLoopBatch(BoxType kind, int page)
    {
        var go = true;
        var splitRows = new List<int>();
        var splitLevels = new List<int>();
        for (var i = 0; i < 10 && go; i++)
        {
            // Every draw needs an empty cell, even one that would be salvaged.
            if (!BagReady() || !DrawFresh(kind, page, out var rowId, out var level, out var price))
            {
                go = false;
                break;
            }
            Hub.Raise(this, RequestConsumeCurrencyEventArgs.Create(null, PayCurrency(kind), price, paid =>
            {
                if (!paid)
                {
                    SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                    ShopNeighbours.Tip("CurrencyNotEnough");
                    // The loop condition reads this captured flag, so the first refusal ends the
                    // batch and, through the return value, the whole loop. BuyTen, by contrast,
                    // goes on.
                    go = false;
                    return;
                }
                var quality = Tables.GetEquipmentDataRow(rowId)?.Quality ?? EquipmentQualityType.Null;
                if (ShopNeighbours.AutoSplits(quality) && !ShopNeighbours.IsDefaultLock(rowId))
                {
                    splitRows.Add(rowId);
                    splitLevels.Add(level);
                }
                else ShopNeighbours.AddEquipmentToBag(rowId, level);
            }));
        }
        // Runs after an early stop as well: if six draws were paid and the seventh refused, those
        // of the six set aside for salvage still have to yield their earnings.
        PaySalvage(splitRows, splitLevels);
        return go;
    }

    /// <summary>
    /// Turns the set-aside draws into earnings. The two lists are parallel, with the level at each
    /// position belonging to the row at the same position.
    /// </summary>
    void PaySalvage(List<int> rows, List<int> levels)
    {
        Hub.Raise(this, RequestCheckIllustratedSetEventArgs.Create(null, rows));
        var earning = ShopNeighbours.SplitEquipment(rows, levels);
        var gems = earning.Gems.Where(g => g.Value > 0).ToList();
        if (earning.Keys > 0 || gems.Count > 0)
        {
            if (earning.Keys > 0) Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, false, earning.Keys));
            foreach (var (gem, count) in gems) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
            ShopNeighbours.ShowRewardCounter(earning.Gems, earning.Keys, true);
        }
        // Outside the block above, so diamonds are credited even when the salvage gave neither
        // keys nor gems.
        if (earning.Diamonds > 0) Hub.Raise(this, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, earning.Diamonds));
    }
}
