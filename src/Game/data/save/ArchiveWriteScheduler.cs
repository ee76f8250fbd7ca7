using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The shared file write of frequent savers (running timers): however many ask, the store goes to the file about
/// once a second, encoded on the main thread and written on a writer thread.
/// </summary>
public static class ArchiveWriteScheduler
{
    public const double Interval = 1.0;

    /// <summary>Seconds between tries while writes fail (a full disk, a locked file): each try writes the newest store.</summary>
    public const double RetryInterval = 5.0;

    static bool s_due;
    static double s_lastWrite = double.NegativeInfinity;

    /// <summary>Writes started so far, now or on the writer thread.</summary>
    public static int WriteCount { get; private set; }

    /// <summary>
    /// While true, writes wait: the store holds records of its owners taken at different moments, which must not
    /// reach the file together.
    /// </summary>
    public static Func<bool> Holding { get; set; } = static () => false;

    /// <summary>Asks for a write within about a second.</summary>
    public static void RequestWrite() => s_due = true;

    /// <summary>
    /// Writes the store to the file at once: encoded now, written on the writer thread; while held, as soon as
    /// the hold ends.
    /// </summary>
    public static void WriteNow()
    {
        if (Holding())
        {
            s_due = true;
            return;
        }
        s_due = false;
        WriteCount++;
        if (MyGameEntry.Setting is { } store) WriteOffTheFrame(store, false);
        s_lastWrite = Runtime.Current?.Clock.RealTime ?? 0;
    }

    /// <summary>
    /// The store as it stands now, written without the frame waiting for the disk (on the writer thread, in one
    /// step); then, with <paramref name="backUp"/>, copied over the backup.
    /// </summary>
    public static void WriteOffTheFrame(SettingStore store, bool backUp)
    {
        if (store.Helper is DefaultSettingHelper helper) helper.SaveInBackground(store.Settings, backUp);
        else if (store.Save() && backUp) MyGameEntry.MyDeviceID?.Helper?.BackUp();
    }

    /// <summary>Called once a frame.</summary>
    public static void Pump()
    {
        if (Runtime.Current is not { } runtime || MyGameEntry.Setting is not { } store) return;
        var retry = !s_due && store.Helper is DefaultSettingHelper { WriteFailing: true };
        if (!(s_due || retry) || Holding()) return;
        var now = runtime.Clock.RealTime;
        if (now - s_lastWrite < (retry ? RetryInterval : Interval) && now >= s_lastWrite) return;
        s_due = false;
        s_lastWrite = now;
        WriteCount++;
        WriteOffTheFrame(store, false);
    }

    /// <summary>Forgets the schedule; a new launcher scene starts with none due.</summary>
    public static void Reset()
    {
        Holding = static () => false;
        s_due = false;
        s_lastWrite = double.NegativeInfinity;
    }
}
