namespace GameCore;

// Buying one box of a page, with the warning when a better box lies beside it, and the advertised page refresh.
public sealed partial class ShopComponent
{
    void SubscribeCurrencyBoxes()
    {
        m_events.On<RequestOpenCurrencyBoxEventArgs>(RequestOpenCurrencyBoxEventArgs.EventId, e => OpenCurrencyBox(e.Box, e.PageIndex, e.Index));
        m_events.On<RequestRefurbishCurrencyBoxEventArgs>(RequestRefurbishCurrencyBoxEventArgs.EventId, e => RefurbishPage(e.PageIndex));
        SubscribeBatches();
    }

    /// <summary>The price of a quality on a page, in the box kind's currency; none when the table has no price.</summary>
    public static long? GetPrice(BoxType kind, int page, BoxQualityType quality) => kind switch
    {
        BoxType.GoldBox when Tables.GetGoldBoxDataRow(page)?.QualityPrice is { } p && p.TryGetValue(quality, out var v) => v,
        BoxType.DiamondBox when Tables.GetDiamondBoxDataRow(page)?.QualityPrice is { } p && p.TryGetValue(quality, out var v) => v,
        _ => null,
    };

    public static CurrencyType PayCurrency(BoxType kind) => kind == BoxType.GoldBox ? CurrencyType.Gold : CurrencyType.Diamond;

    public bool HasHeightQuality(int page, BoxType kind, int index)
    {
        if (this[page, kind, index] is not { } box || box.Quality == BoxQualityType.KillGod) return false;
        var boxes = MyBox!.CurrencyBox.CurrencyBoxDict[page][kind];
        return boxes.Values.Any(b => b.Index != index && b.Quality > box.Quality && b.Quality > BoxQualityType.Epic);
    }

    public void OpenCurrencyBox(BoxType kind, int page, int index)
    {
        if (kind is not (BoxType.GoldBox or BoxType.DiamondBox) || this[page, kind, index] is null) return;
        if (!BagReady()) return;
        if (EnableBoxTip && HasHeightQuality(page, kind, index))
        {
            ShopNeighbours.Confirm(ShopNeighbours.Text("HasHeightQualityBox"), ShopNeighbours.Text("HasHeightQualityBoxDes"), 1f, false, () =>
            {
                PurchaseBox(kind, page, index);
                MyGameEntry.Sound?.PlaySound(10000);
            });
            return;
        }
        PurchaseBox(kind, page, index);
    }

    /// <summary>False, with the tip and the refusal sound, when the bag has no empty cell.</summary>
    static bool BagReady()
    {
        if (ShopNeighbours.BagHasEmptyCell()) return true;
        ShopNeighbours.Tip("Bag Lack Of Space");
        SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
        return false;
    }

    void PurchaseBox(BoxType kind, int page, int index)
    {
        // The warning may have stayed open while a loop filled the bag: check again before anything is paid.
        if (this[page, kind, index] is not { } box || !BagReady()) return;
        if (GetPrice(kind, page, box.Quality) is not { } price) return;
        var rowId = box.DREquipmentId;
        var level = box.Level;
        if (box.IsFree) Settle(true);
        else Hub.Raise(this, RequestConsumeCurrencyEventArgs.Create(null, PayCurrency(kind), price, Settle));

        void Settle(bool paid)
        {
            if (!paid)
            {
                SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                ShopNeighbours.Tip("CurrencyNotEnough");
                return;
            }
            if (ShopNeighbours.AddEquipmentToBag(rowId, level) is not { } created)
            {
                if (!box.IsFree) Hub.Raise(this, AddCurrencyDataEventArgs.Create(null, PayCurrency(kind), price));
                SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                return;
            }
            foreach (var b in MyBox!.CurrencyBox.CurrencyBoxDict[page][kind].Values)
            {
                Redraw(b, kind, page);
                b.IsFree = false;
            }
            ShopNeighbours.ShowReward(RewardType.Equipment, created, null, true);
            Hub.Raise(this, OpenBoxSuccessEventArgs.Create(null, kind, page, index));
            SoundExtension.PlayUISoundSafe(UISoundId.OpenBox);
            RequestSave();
        }
    }

    /// <summary>Refreshes the page past this many forced repetitions only with a log: tables without a reachable Nonsuch.</summary>
    const int MaxPityRounds = 10_000;

    public void RefurbishPage(int page)
    {
        if (CurrencyBoxTodayRefurbishSurplusCount <= 0 || MyBox!.CurrencyBox.CurrencyBoxDict.GetValueOrDefault(page) is not { } kinds) return;
        CurrencyBoxTodayRefurbishCount += 1;
        MyBox.RefurbishCurrencyBoxCount += 1;
        var threshold = Config.ContinueWatchAdRefurbishNonsuchThreshold;
        for (var round = 0; round < MaxPityRounds; round++)
        {
            var nonsuch = false;
            foreach (var boxes in kinds.Values)
                foreach (var b in boxes.Values)
                {
                    // Diamond boxes too are filled from the gold weights.
                    Redraw(b, BoxType.GoldBox, page);
                    b.IsFree = true;
                    nonsuch |= b.Quality == BoxQualityType.Nonsuch;
                }
            if (nonsuch || MyBox.RefurbishCurrencyBoxCount < threshold) break;
        }
        if (MyBox.RefurbishCurrencyBoxCount >= threshold) MyBox.RefurbishCurrencyBoxCount = 0;
        Hub.Raise(this, RefurbishCurrencyBoxSuccessEventArgs.Create(null, page));
    }
}
