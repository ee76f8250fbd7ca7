/*
 * Declares the request to show an ad, which carries its own callbacks so that the outcome can be
 * returned straight to the sender.
 */
using Framework;

namespace GameCore;

public sealed class RequestWatchAdEventArgs : GameEvent<RequestWatchAdEventArgs>
{
    public string? AdLabel { get; set; }
    public Action<string>? ShowCallBack { get; set; }
    public Action<string>? RewardCallBack { get; set; }
    public Action<string>? CloseCallBack { get; set; }

    /// <summary>
    /// The three callbacks share one type, so a wrong order compiles; it is show, reward, close.
    /// Each may be null and needs a null check before it is invoked.
    /// </summary>
    public static RequestWatchAdEventArgs Create(object? userData, string? adLabel, Action<string>? showCallBack, Action<string>? rewardCallBack, Action<string>? closeCallBack)
    { var e = Take(userData); e.AdLabel = adLabel; e.ShowCallBack = showCallBack; e.RewardCallBack = rewardCallBack; e.CloseCallBack = closeCallBack; return e; }
}
