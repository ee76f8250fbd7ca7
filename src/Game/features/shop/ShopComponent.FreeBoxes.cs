/*
 * Runs the free boxes' count-downs and hands out their equipment. StartBoxTimer binds each box to
 * its timer on entering the game and credits the time spent offline; the focus event credits
 * background time in the same way. OpenFreeBox needs a finished timer, draws a row, adds it to the
 * bag and only then restarts the count-down. SpeedUpFreeBoxes moves all running timers forward at
 * the cost of one daily use. Time is credited by raising CurrentSecond, which the code expects to
 * lower SurplusSecond.
 */
namespace GameCore;

// Free boxes: their count-downs across restarts and background time, opening, and the advertised speed-up.
public sealed partial class ShopComponent
{
    void SubscribeFreeBoxes()
    {
        m_events.On<ReadyEnterGameEventArgs>(ReadyEnterGameEventArgs.EventId, OnReadyEnterGameEvent);
        m_events.On<RegetFocusGetServerTimeSuccessEventArgs>(RegetFocusGetServerTimeSuccessEventArgs.EventId, OnRegetFocusGetServerTimeSuccessEvent);
        m_events.On<RequestOpenFreeBoxEventArgs>(RequestOpenFreeBoxEventArgs.EventId, OnRequestOpenFreeBoxEvent);
        m_events.On<RequestFreeBoxTimeSpeedUpEventArgs>(RequestFreeBoxTimeSpeedUpEventArgs.EventId, OnRequestFreeBoxTimeSpeedUpEvent);
    }

    void OnReadyEnterGameEvent(ReadyEnterGameEventArgs e) => StartBoxTimer();
    void OnRequestOpenFreeBoxEvent(RequestOpenFreeBoxEventArgs e) => OpenFreeBox(e.Index);
    void OnRequestFreeBoxTimeSpeedUpEvent(RequestFreeBoxTimeSpeedUpEventArgs e) => SpeedUpFreeBoxes();

    /// <summary>A box is ready when no time remains and its count-down no longer runs.</summary>
    public static bool IsReady(FreeBoxData? box) => box?.Timer is { } t && t.SurplusSecond <= 0 && !t.Runing;

    /// <summary>Whether some box of the free-box table can be opened now.</summary>
    public bool HasReadyFreeBox()
    {
        // The menu's red dot asks each second: by the rows, without an iterator.
        foreach (var row in FreeBoxRows)
            if (IsReady(this[row.Index])) return true;
        return false;
    }

    /// <summary>
    /// Follows the table's rows, so a saved box whose row is gone is left out, as is a row without
    /// a saved box.
    /// </summary>
    IEnumerable<FreeBoxData> FreeBoxes()
    {
        foreach (var row in FreeBoxRows)
            if (this[row.Index] is { } box) yield return box;
    }

    TimerData? BindTimer(FreeBoxData box, DRFreeBox row, int position)
    {
        // The first count-down has its own length: FirstCDTime applies until the box has been
        // opened once, SecondCDTime from then on.
        var total = box.OpenCount <= 0 ? row.FirstCDTime : row.SecondCDTime;
        box.Timer = Timers.GetOrCreateRunTimeTimerData(box.TimerLabel, total, false, false);
        // UserData is the row's position in the table, not the box's Index; the two may differ.
        if (box.Timer is not null) box.Timer.UserData = position;
        return box.Timer;
    }

    public void StartBoxTimer()
    {
        var rows = FreeBoxRows;
        var offLine = MyGameEntry.MyGameData?.OffLineTime ?? 0;
        for (var i = 0; i < rows.Length; i++)
        {
            // BindTimer runs as part of the condition, so a box gets its timer even when it is
            // then skipped. A timer already running is passed over, which keeps a repeated call
            // from crediting the offline time twice.
            if (this[rows[i].Index] is not { } box || BindTimer(box, rows[i], i) is not { } timer || timer.Runing) continue;
            if (timer.SurplusSecond <= 0) continue;
            if (offLine > 0)
            {
                timer.CurrentSecond += offLine;
                Timers.SaveTimerCurrentTime(timer.Label, timer.CurrentSecond);
            }
            // Tested again because the offline time may have used up the rest: with 300 seconds
            // left and 500 offline, the timer stays stopped and the box counts as ready.
            if (timer.SurplusSecond > 0) Timers.StartTimer(timer, true);
        }
    }

    void OnRegetFocusGetServerTimeSuccessEvent(RegetFocusGetServerTimeSuccessEventArgs e)
    {
        if (e.LoseFocusTime <= 0) return;
        // Only running count-downs gain the time; a finished or stopped one has nothing to catch
        // up.
        foreach (var box in FreeBoxes())
            if (box.Timer is { Runing: true } t && t.SurplusSecond > 0)
            {
                t.CurrentSecond += e.LoseFocusTime;
                Timers.SaveTimerCurrentTime(t.Label, t.CurrentSecond);
            }
    }

    public void OpenFreeBox(int index)
    {
        if (this[index] is not { } box) return;
        if (!ShopNeighbours.BagHasEmptyCell())
        {
            ShopNeighbours.Tip("Bag Lack Of Space");
            SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
            return;
        }
        var position = Array.FindIndex(FreeBoxRows, r => r.Index == index);
        // A box not yet bound by StartBoxTimer gets its timer here, since IsReady is false without
        // one. An index missing from the table gives position -1, stays unbound and is refused
        // below.
        if (box.Timer is null && position >= 0) BindTimer(box, FreeBoxRows[position], position);
        if (!IsReady(box))
        {
            SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
            return;
        }
        var rowId = GetRandomFreeBox(index);
        if (ShopNeighbours.AddEquipmentToBag(rowId, ShopNeighbours.CurrentMaxGradeLevel) is not { } created)
        {
            // Nothing was made, so the box stays ready and its count-down is not spent.
            SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
            return;
        }
        // Raised only after the equipment exists. The count also makes BindTimer choose
        // SecondCDTime in later sessions.
        box.OpenCount += 1;
        if (box.Timer is { } timer)
        {
            // The restart needs both values set before StartTimer: elapsed time back to zero and
            // the total changed from the first to the second length. As the total changes too, the
            // whole timer is saved, not just its current time.
            timer.CurrentSecond = 0;
            timer.TotalSecond = Tables.GetFreeBoxDataRow(index)?.SecondCDTime ?? 0;
            Timers.SaveTimerDataAllData(timer);
            Timers.StartTimer(timer, true);
        }
        ShopNeighbours.ShowReward(RewardType.Equipment, created, null, true);
        Hub.Raise(this, OpenBoxSuccessEventArgs.Create(null, BoxType.FreeBox, 0, index));
        SoundExtension.PlayUISoundSafe(UISoundId.OpenBox);
        RequestSave();
    }

    public void SpeedUpFreeBoxes()
    {
        if (FreeBoxTodayTimeSpeedUpSurplusCount <= 0) return;
        var changed = false;
        foreach (var box in FreeBoxes())
            if (box.Timer is { Runing: true } t)
            {
                t.CurrentSecond += Config.FreeBoxTimeSpeedUp;
                Timers.SaveTimerCurrentTime(t.Label, t.CurrentSecond);
                changed = true;
            }
        // With no count-down running the daily use is not spent.
        if (!changed)
        {
            ShopNeighbours.Tip("Not SpeedUpAble Free Box");
            return;
        }
        FreeBoxTodayTimeSpeedUpCount += 1;
        Hub.Raise(this, FreeBoxTimeSpeedUpSuccessEventArgs.Create(null));
        RequestSave();
    }
}
