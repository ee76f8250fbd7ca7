/*
 * Takes a timer from start to end. StartTimer checks a record, registers it by label in m_timers
 * and in the store, and hands it to the Run routine, which adds up time, saves at intervals and
 * reports through callbacks and hub events. Pausing only sets a field that Run looks at on each
 * tick. A timer ends either in Run's tail, marked NormalEnd, or in StopTimer, marked ForceStop;
 * ResumeAllTimer reads those stored marks to decide which timers to start again.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Starting, holding and stopping timers, and the routine that drives each one.
public sealed partial class TimerComponent
{
    /// <summary>Registers and (with <paramref name="start"/>) runs a timer; answers its id, or none when refused.</summary>
    public ulong? StartTimer(TimerData? record, bool start)
    {
        // A current time equal to the total is accepted. With both at 0, Run gets 0/0, which is
        // NaN, and ends without a single update.
        if (record is null || string.IsNullOrEmpty(record.Label) || record.TotalSecond < 0 || record.CurrentSecond < 0
            || record.TotalSecond < record.CurrentSecond) return null;
        if (m_timers.ContainsKey(record.Label))
        {
            Log.Error("Timer started twice: " + record.Label);
            return null;
        }
        m_timers[record.Label] = record;
        LabelsChanged();
        AddTimerLabel(record);
        record.TimerID = GenericTimerID();
        if (start)
        {
            record.DOnWillStart?.Invoke(record.Label, record.UserData);
            if (record.Routine is { IsRunning: true } old)
            {
                StopRoutine(old);
                Log.Error("Timer started twice: " + record.Label);
            }
            record.Routine = null;
            var routine = StartRoutine(Run(record));
            // A routine that is already over when StartRoutine returns is not kept, so Routine
            // stays null as Run's tail left it.
            if (routine.IsRunning) record.Routine = routine;
        }
        return record.TimerID;
    }

    static bool IsActive(TimerData r) =>
        r.Routine is { IsRunning: true } && r.Status.HasFlag(TimerStatus.Start) && (r.Status & (TimerStatus.ForceStop | TimerStatus.NormalEnd)) == 0;

    public bool PauseTimer(TimerData? record)
    {
        if (record is null || !IsActive(record)) return false;
        // Takes effect when Run next checks IsHeld; the status, event and callback follow from
        // there.
        record.Pause = true;
        return true;
    }

    public bool ResumeRunTimer(TimerData? record)
    {
        if (record is null || !IsActive(record)) return false;
        record.Pause = false;
        return true;
    }

    public bool StopTimer(TimerData? record)
    {
        if (record?.Routine is not { IsRunning: true } routine) return false;
        StopRoutine(routine);
        record.Routine = null;
        // Marked before the save, so the stored status keeps ResumeAllTimer from reviving the
        // timer. Run's tail doesn't execute for a stopped routine, so NormalEnd is not set and
        // DOnEnd is not called.
        record.Status |= TimerStatus.ForceStop;
        SaveTimerDataAllData(record);
        // Removed before the event and callback, so that a listener can start a new timer under
        // the same label. The stored label and keys remain readable.
        m_timers.Remove(record.Label);
        LabelsChanged();
        record.IsRuning = false;
        Post(record, new StopTimerEventArgs(record, record.Label));
        record.DOnStop?.Invoke(record.Label, record.UserData);
        return true;
    }

    public void ResumeAllTimer()
    {
        foreach (var label in GetAllTimerLabel() ?? new List<string>())
        {
            if (m_timers.ContainsKey(label)) continue;
            // The label is not in m_timers here, so both answers come from the store; null means
            // that the label or its key is missing.
            var pause = IsPauseTimerOnApplicationInBackGround(label);
            var resume = IsResumeTimerOnRestartApplication(label);
            if (pause is null || resume is not true)
            {
                Log.Info("Timer " + label + " is set not to resume");
                continue;
            }
            var current = Store.GetFloat(label + CurrentKey);
            var total = Store.GetFloat(label + TotalKey);
            if (current >= total)
            {
                Log.Info("Timer " + label + " has finished and needs no resume");
                continue;
            }
            var status = (TimerStatus)Store.GetInt(label + StatusKey);
            if (!status.HasFlag(TimerStatus.Start) || (status & (TimerStatus.ForceStop | TimerStatus.NormalEnd)) != 0) continue;
            var record = new TimerData(label, total, pause.Value, resume.Value)
            {
                Status = status,
                CurrentSecond = current,
                Pause = status.HasFlag(TimerStatus.Pause),
            };
            StartTimer(record, true);
            Log.Info("Resuming timer " + label);
        }
    }

    static void Post(TimerData r, EventMessage e)
    {
        if (r.FireHubEvent) MyGameEntry.Event?.Post(r, e);
    }

    bool IsHeld(TimerData r) => r.Pause || (!AppCore.IsFocus && r.PauseOnApplicationLoseFocus);

    IEnumerator Run(TimerData r)
    {
        var clock = Runtime.Current!.Clock;
        r.IsRuning = true;
        r.Status = TimerStatus.Start;
        SaveTimerDataAllData(r);
        ArchiveWriteScheduler.RequestWrite();
        r.DOnStart?.Invoke(r.Label, r.UserData);
        Post(r, new StartTimerEventArgs(r, r.Label));

        r.Percent = 0;
        var p = r.CurrentSecond / r.TotalSecond;
        // Clamp throws when its upper bound is below 0, which StartTimer's refusal of negative
        // totals rules out. The cap puts the first save no later than one total's length of
        // elapsed time.
        var saveCountdown = Math.Clamp(r.SaveArchivesTime, 0f, r.TotalSecond);
        var lastWait = 0f;
        var wasHeld = false;
        while (true)
        {
            // Tests the share reported on the previous pass, so exactly 1 does not end the timer
            // and the last update can exceed 1. With a total of 10 and steps of 4, the updates
            // carry 0, 0.4, 0.8 and 1.2, and then the loop ends.
            if (p > 1f || float.IsNaN(p)) break;
            p = r.CurrentSecond / r.TotalSecond;
            r.Percent = p;
            r.Status |= TimerStatus.Start | TimerStatus.Run;
            // Every tick of every timer: the message is made only for a timer that tells the hub.
            if (r.FireHubEvent) Post(r, new UpdateTimerEventArgs(r, r.Label));
            r.DOnUpdate?.Invoke(r.Label, p, r.UserData);

            while (IsHeld(r))
            {
                // Tells listeners once per hold, however many waits it lasts; the block after the
                // loop sends the matching resume.
                if (!wasHeld)
                {
                    wasHeld = true;
                    r.Status |= TimerStatus.Pause;
                    Post(r, new PauseTimerEventArgs(r, r.Label));
                    r.DOnPause?.Invoke(r.Label, r.UserData);
                }
                var heldFrom = clock.Time;
                yield return r.UpdateTime <= 0 ? null : Wait.Seconds(r.UpdateTime);
                lastWait = (float)(clock.Time - heldFrom);
            }
            if (wasHeld)
            {
                wasHeld = false;
                r.Status = (r.Status & ~TimerStatus.Pause) | TimerStatus.Resume;
                Post(r, new ResumeTimerEventArgs(r, r.Label));
                r.DOnResume?.Invoke(r.Label, r.UserData);
            }
            // With an interval set, the measured length of the last wait counts, not the nominal
            // one: a 0.5 s wait that took 0.53 s adds 0.53. The first pass adds 0, as nothing has
            // been measured yet.
            var elapsed = r.UpdateTime <= 0 ? clock.DeltaTime : lastWait;
            r.CurrentSecond += elapsed * r.Power * r.TimeScale;
            // Counts unscaled time: with Power 2 and TimeScale 1, 0.5 s adds 1 s to the timer but
            // takes 0.5 s off the countdown. A SaveArchivesTime of 0 saves on every tick.
            saveCountdown -= elapsed;
            if (saveCountdown <= 0)
            {
                saveCountdown = r.SaveArchivesTime;
                SaveTimerDataAllData(r);
            }
            var from = clock.Time;
            yield return r.UpdateTime <= 0 ? null : Wait.Seconds(r.UpdateTime);
            lastWait = (float)(clock.Time - from);
        }

        r.Routine = null;
        // Unregistered and saved as ended before anyone is told, so DOnEnd may start the same
        // label again.
        m_timers.Remove(r.Label);
        LabelsChanged();
        r.Status |= TimerStatus.NormalEnd;
        SaveTimerDataAllData(r);
        r.IsRuning = false;
        Post(r, new EndTimerEventArgs(r, r.Label));
        r.DOnEnd?.Invoke(r.Label, r.UserData);
    }
}
