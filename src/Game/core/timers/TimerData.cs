/*
 * Holds the settings and running state of one named timer as plain fields, with the callbacks that
 * go with it; nothing here advances the time. The constructor fills in the label, the length and
 * the two choices about the application losing focus or restarting, and everything else keeps its
 * default.
 */
using Engine;

namespace GameCore;

/// <summary>
/// Each value but Null is a separate bit, so they can be combined and tested one by one.
/// </summary>
[Flags]
public enum TimerStatus { Null = 0, Idle = 2, Start = 4, Pause = 8, Resume = 16, Run = 32, ForceStop = 64, NormalEnd = 128 }

/// <summary>A named count-up timer whose state survives restarts through the settings store.</summary>
public sealed class TimerData
{
    public ulong TimerID;
    public string Label;
    public float TotalSecond;
    public float Percent;
    public float CurrentSecond;
    public TimerStatus Status;
    public bool? IsRuning;
    public bool SaveData;
    public TimedRoutine? Routine;
    public bool Pause;
    public bool PauseOnApplicationLoseFocus;
    public bool ResumeTimerOnRestartApplication;
    public bool FireHubEvent;
    public float SaveArchivesTime = 1f;
    public float Power = 1f;
    public float TimeScale = 1f;
    public float UpdateTime = 0.2f;
    public Action<string, object?>? DOnWillStart, DOnStart, DOnPause, DOnResume, DOnStop, DOnEnd;
    public Action<string, float, object?>? DOnUpdate;
    public object? UserData;

    public TimerData(string label, float totalSecond, bool pauseOnApplicationLoseFocus, bool resumeTimerOnRestartApplication)
    {
        Label = label;
        TotalSecond = totalSecond;
        PauseOnApplicationLoseFocus = pauseOnApplicationLoseFocus;
        ResumeTimerOnRestartApplication = resumeTimerOnRestartApplication;
    }

    public bool Runing => IsRuning ?? false;

    /// <summary>
    /// The clamp stops the remainder at zero: 3 of 8 seconds leaves 5, and 10 of 8 leaves 0.
    /// </summary>
    public float SurplusSecond => Math.Clamp(TotalSecond - CurrentSecond, 0f, float.MaxValue);
}
