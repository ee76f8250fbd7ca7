/*
 * Declares messages for timers, wait and progress forms, message bars and form visibility. They
 * are built with public constructors rather than a Create method, so a sender makes a new object
 * and fills it in one step. The timer messages share one shape, a Label, and the class alone says
 * whether to start, pause, resume, stop, update or end. The show-or-hide messages work the other
 * way round: one class covers both actions and a bool chooses between them.
 */
using Framework;

namespace GameCore;

public sealed class CloseWaitUIFormEventArgs : GameEvent<CloseWaitUIFormEventArgs>
{
    /// <summary>
    /// Needed so that the message can be made without arguments, since the constructor below
    /// removes the implicit one.
    /// </summary>
    public CloseWaitUIFormEventArgs() { }
    public CloseWaitUIFormEventArgs(object? userData) => UserData = userData;
}

public sealed class CloseWaitUIFormSuccessEventArgs : GameEvent<CloseWaitUIFormSuccessEventArgs>
{
    public CloseWaitUIFormSuccessEventArgs() { }
    public CloseWaitUIFormSuccessEventArgs(object? userData) => UserData = userData;
}

public sealed class EndTimerEventArgs : GameEvent<EndTimerEventArgs>
{
    /// <summary>
    /// Identifies the timer. Null is accepted, so code that uses it as a dictionary key must check
    /// it first.
    /// </summary>
    public string? Label { get; set; }

    public EndTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}

public sealed class PauseTimerEventArgs : GameEvent<PauseTimerEventArgs>
{
    public string? Label { get; set; }

    public PauseTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}

public sealed class PreloadFinishedEventArgs : GameEvent<PreloadFinishedEventArgs>
{
    public PreloadFinishedEventArgs() { }
    public PreloadFinishedEventArgs(object? userData) => UserData = userData;
}

public sealed class PreloadResourcesProcessEventArgs : GameEvent<PreloadResourcesProcessEventArgs>
{
    public int NeedUpdateResourcesTotalCount { get; set; }
    public int CurrentUpdatedResourcesTotalCount { get; set; }

    /// <summary>
    /// Total first, then current: 5 of 20 loaded is (userData, 20, 5). Both are int, so a swap
    /// compiles and would read as 20 of 5.
    /// </summary>
    public PreloadResourcesProcessEventArgs(object? userData, int needUpdateResourcesTotalCount, int currentUpdatedResourcesTotalCount)
    { UserData = userData; NeedUpdateResourcesTotalCount = needUpdateResourcesTotalCount; CurrentUpdatedResourcesTotalCount = currentUpdatedResourcesTotalCount; }
}

/// <summary>
/// Has no label, unlike ResumeTimerEventArgs, so it cannot single out one timer.
/// </summary>
public sealed class RequestResumeAllTimerDataEventArgs : GameEvent<RequestResumeAllTimerDataEventArgs>
{
    public RequestResumeAllTimerDataEventArgs(object? userData) => UserData = userData;
}

public sealed class ResumeTimerEventArgs : GameEvent<ResumeTimerEventArgs>
{
    public string? Label { get; set; }

    public ResumeTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}

public sealed class ShowMessageBarEventArgs : GameEvent<ShowMessageBarEventArgs>
{
    public MessageContent? Message { get; set; }

    /// <summary>
    /// Leaves Message null until the property is set, so set it before publishing or make sure the
    /// handler accepts null.
    /// </summary>
    public ShowMessageBarEventArgs() { }
    public ShowMessageBarEventArgs(object? userData, MessageContent? message)
    { UserData = userData; Message = message; }
}

public sealed class ShowOrHideCheckVersionEventArgs : GameEvent<ShowOrHideCheckVersionEventArgs>
{
    public bool Visable { get; set; }

    /// <summary>
    /// True asks to show and false to hide, so one subscription covers both directions.
    /// </summary>
    public ShowOrHideCheckVersionEventArgs(object? userData, bool visable)
    { UserData = userData; Visable = visable; }
}

public sealed class ShowOrHidePreloadResourcesUIFormEventArgs : GameEvent<ShowOrHidePreloadResourcesUIFormEventArgs>
{
    public bool Visable { get; set; }

    public ShowOrHidePreloadResourcesUIFormEventArgs(object? userData, bool visable)
    { UserData = userData; Visable = visable; }
}

public sealed class ShowOrHideUpdateResourcesUIFormEventArgs : GameEvent<ShowOrHideUpdateResourcesUIFormEventArgs>
{
    public bool Visable { get; set; }

    public ShowOrHideUpdateResourcesUIFormEventArgs(object? userData, bool visable)
    { UserData = userData; Visable = visable; }
}

/// <summary>
/// Carries no duration or interval, just the label, so a handler has to get such settings from
/// elsewhere.
/// </summary>
public sealed class StartTimerEventArgs : GameEvent<StartTimerEventArgs>
{
    public string? Label { get; set; }

    public StartTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}

public sealed class StopTimerEventArgs : GameEvent<StopTimerEventArgs>
{
    public string? Label { get; set; }

    public StopTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}

public sealed class UIFormVisibleChangedEventArgs : GameEvent<UIFormVisibleChangedEventArgs>
{
    public FormHost? TargetUIForm { get; set; }
    public bool Visible { get; set; }

    /// <summary>
    /// Leaves TargetUIForm null and Visible false, which reads as a hide notice with no form until
    /// both properties are set.
    /// </summary>
    public UIFormVisibleChangedEventArgs() { }
    public UIFormVisibleChangedEventArgs(object? userData, FormHost? targetUIForm, bool visible)
    { UserData = userData; TargetUIForm = targetUIForm; Visible = visible; }
}

public sealed class UpdateTimerEventArgs : GameEvent<UpdateTimerEventArgs>
{
    public string? Label { get; set; }

    public UpdateTimerEventArgs(object? userData, string? label)
    { UserData = userData; Label = label; }
}
