/*
 * Loads the saved box record, fills in what the tables have gained since, and keeps the daily
 * counters. InitAllData must run before anything else reads MyBox; it calls the two AddMissing
 * methods, which create only absent entries and report whether a save is needed. New pages get
 * their boxes from NewBoxes, and Redraw fills each with a drawn equipment row, as it also does for
 * later purchases and refreshes. The counters pair a count with a day, so a new day needs no reset
 * step.
 */
using Engine;

namespace GameCore;

// Loading the record, keeping its pages in step with the page table, and the daily counters.
public sealed partial class ShopComponent
{
    /// <summary>Number of gold and of diamond boxes on a page: one per free box.</summary>
    public static int BoxesPerPage => FreeBoxRows.Length;

    public void InitAllData()
    {
        BoxConfigSet.Clear();
        BoxConfigSet.AddRange(Tables.GetAllDataTable<DRBoxConfig>() ?? []);
        MyBox = SaveRecords.Read<AllBoxData>(BoxDataKey);
        if (MyBox is null)
        {
            // The AddMissing methods read FreeBox and CurrencyBox before the null checks further
            // down, so a new AllBoxData must already contain both. The second round of calls at
            // the end then finds nothing left to add.
            MyBox = new AllBoxData();
            AddMissingFreeBoxes();
            AddMissingPages();
            SaveData();
        }
        // A record read from the save may lack a section, and the code below uses both without a
        // null check.
        MyBox.FreeBox ??= new AllFreeBoxData();
        MyBox.CurrencyBox ??= new AllCurrencyBoxData();
        if (MyBox.BoxTip is null)
        {
            MyBox.BoxTip = true;
            SaveData();
        }
        // Free boxes added to the table after the record was made get their own entry, as a new player's would.
        if (AddMissingFreeBoxes() | AddMissingPages()) SaveData();
    }

    /// <summary>
    /// InitAllData joins this with AddMissingPages by a single |, so both run even when the first
    /// returns true; with || the pages would be skipped.
    /// </summary>
    bool AddMissingFreeBoxes()
    {
        var dict = MyBox!.FreeBox.FreeBoxDict;
        var added = false;
        var rows = FreeBoxRows;
        for (var i = 0; i < rows.Length; i++)
        {
            if (dict.ContainsKey(rows[i].Index)) continue;
            // The key is the row's Index but the timer label uses its position, so rows appended
            // at the end keep the labels distinct.
            dict[rows[i].Index] = new FreeBoxData
            {
                TimerLabel = $"FreeBoxTimer_{i}",
                Box = BoxType.FreeBox,
                Quality = rows[i].BoxQuality,
                Index = rows[i].Index,
            };
            added = true;
        }
        return added;
    }

    bool AddMissingPages()
    {
        var pages = MyBox!.CurrencyBox.CurrencyBoxDict;
        var last = Tables.GetMaxCurrencyBoxPageIndex();
        var added = false;
        // Starts at the number of saved pages, which relies on pages being numbered from 0 without
        // gaps: with pages 0 to 2 saved and a last index of 4, pages 3 and 4 are created and the
        // others keep their contents.
        for (var p = pages.Count; p <= last; p++)
        {
            if (pages.ContainsKey(p)) continue;
            pages[p] = new Dictionary<BoxType, Dictionary<int, CurrencyBoxData>>
            {
                [BoxType.GoldBox] = NewBoxes(BoxType.GoldBox, p),
                [BoxType.DiamondBox] = NewBoxes(BoxType.DiamondBox, p),
            };
            added = true;
        }
        return added;
    }

    Dictionary<int, CurrencyBoxData> NewBoxes(BoxType kind, int page)
    {
        var boxes = new Dictionary<int, CurrencyBoxData>();
        var currency = kind == BoxType.GoldBox ? PageCurrency<DRGoldBox>(page, r => r.ConsumeCurrency) : PageCurrency<DRDiamondBox>(page, r => r.ConsumeCurrency);
        for (var i = 0; i < BoxesPerPage; i++)
        {
            var box = new CurrencyBoxData { Box = kind, ConsumeCurrency = currency, PageIndex = page, Index = i };
            // Needs Index to be set already. If the draw fails, the box stays on the page without
            // drawn content.
            Redraw(box, kind, page);
            boxes[i] = box;
        }
        return boxes;
    }

    /// <summary>The currency column of the row at the page's position.</summary>
    static CurrencyType PageCurrency<T>(int page, Func<T, CurrencyType> column) where T : Framework.TableRowBase =>
        Tables.GetAllDataTable<T>() is { } rows && page < rows.Length ? column(rows[page]) : CurrencyType.Null;

    /// <summary>Draws a box's content anew with the draw of a kind; a draw that finds nothing leaves it as it was.</summary>
    void Redraw(CurrencyBoxData box, BoxType drawKind, int page)
    {
        // The draw kind can differ from the box's own kind: a page refresh fills diamond boxes
        // with the gold draw. Results go to locals first because a failed draw may leave a
        // rejected id in them.
        var drawn = drawKind == BoxType.GoldBox
            ? GetRandomGoldBox(page, box.Index, out var id, out var quality, out var level, out var part)
            : GetRandomDiamondBox(page, box.Index, out id, out quality, out level, out part);
        if (!drawn)
        {
            Log.Error($"No shop row can be drawn for page {page}");
            return;
        }
        box.DREquipmentId = id;
        box.Quality = quality;
        box.Level = level;
        box.Part = part;
    }

    /// <summary>
    /// A count saved on another day reads as 0 while the record stays untouched. With 3 saved
    /// yesterday, adding 1 today reads 0, then WriteDaily stores 1 under today's key.
    /// </summary>
    int ReadDaily(string date, int count) => MyGameEntry.MyGameData?.DayKey is { } today && date == today ? count : 0;

    static void WriteDaily(ref string date, ref int count, int value)
    {
        if (MyGameEntry.MyGameData?.DayKey is { } today && date != today) date = today;
        count = value;
    }

    static bool DayKnown => MyGameEntry.MyGameData?.DayKey is not null;

    /// <summary>
    /// Without a known day the used count reads as 0, so the maximum must be 0 as well; otherwise
    /// the full allowance would seem to be left.
    /// </summary>
    public int FreeBoxDailyTimeSpeedUpMaxCount => DayKnown ? Config.FreeBoxDailyTimeSpeedUpMaxCount : 0;

    public int FreeBoxTodayTimeSpeedUpCount
    {
        get => MyBox is { } b ? ReadDaily(b.FreeSpeedUpCachedTime, b.FreeSpeedUpCount) : 0;
        set { if (MyBox is { } b) WriteDaily(ref b.FreeSpeedUpCachedTime, ref b.FreeSpeedUpCount, value); }
    }

    /// <summary>
    /// Can fall below zero: if the configured maximum drops from 5 to 3 after 4 uses, this gives
    /// -1. Callers therefore test for &lt;= 0 rather than for 0.
    /// </summary>
    public int FreeBoxTodayTimeSpeedUpSurplusCount => FreeBoxDailyTimeSpeedUpMaxCount - FreeBoxTodayTimeSpeedUpCount;

    public int CurrencyBoxTodayMaxRefurbishCount => DayKnown ? Config.CurrencyBoxDailyRefurbishMaxCount : 0;

    public int CurrencyBoxTodayRefurbishCount
    {
        get => MyBox is { } b ? ReadDaily(b.FreeRefurbishCachedTime, b.FreeRefurbishCount) : 0;
        set { if (MyBox is { } b) WriteDaily(ref b.FreeRefurbishCachedTime, ref b.FreeRefurbishCount, value); }
    }

    public int CurrencyBoxTodayRefurbishSurplusCount => CurrencyBoxTodayMaxRefurbishCount - CurrencyBoxTodayRefurbishCount;
}
