/*
 * Runs the version check as one step of the startup state machine. OnEnter subscribes to the web
 * events and requests the version document; the success handler parses it, sets the resource
 * address, compares versions and calls Decide, whose outcome may set m_LatestVersionComplete.
 * OnUpdate polls that flag and moves on to ProcedureUpdateResource, while failures end in a quit
 * box. The parsed document and the version status are static, so they stay readable after the
 * procedure is left.
 */
using System.Text;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Fetches the version document, hands its date to the server clock, offers or forces an application update,
/// points the asset loader at the version's resources and brings the version list up to date.
/// </summary>
public sealed partial class ProcedureCheckVersion : ProcedureBase
{
    const string NetworkTitle = "Please check your network connection", NetworkText = "Please check your network connection or reboot the app";

    /// <summary>
    /// Set by callbacks that have no state machine at hand; OnUpdate has one and makes the change
    /// of state.
    /// </summary>
    bool m_LatestVersionComplete;

    public static VersionInfo? CurrentVersionInfo { get; private set; }
    public static ApplicationVersionStatus CurrentApplicationVersionStatus { get; private set; }

    public override bool UseNativeDialog => false;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        // Cleared on each entry, or a flag left from an earlier pass would skip the check.
        m_LatestVersionComplete = false;
        var hub = MyGameEntry.Event!;
        // The handlers are attached before the request is sent, so its answer can not be missed.
        Events.On(hub, WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        Events.On(hub, WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        hub.Raise(this, new ShowOrHideCheckVersionEventArgs(null, true));
        // The pattern fails both for a missing web service and for an unreachable network.
        if (MyGameEntry.WebRequest is not { IsReachable: true } web)
        {
            StartupBox.ShowQuit(NetworkTitle, NetworkText);
            return;
        }
        web.AddWebRequest(MyGameEntry.BuiltinData!.CurrentPlatFormURL, null, this);
    }

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_LatestVersionComplete) ChangeState<ProcedureUpdateResource>(fsm);
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        // Drops the handlers, so answers arriving later do not act on a procedure that has been
        // left.
        Events.Clear();
        if (MyGameEntry.Event is { } hub)
        {
            hub.Raise(this, new ShowOrHideCheckVersionEventArgs(null, false));
        }
        base.OnLeave(fsm, isShutdown);
    }

    void OnWebRequestSuccess(object? sender, EventMessage e)
    {
        if (e is not WebRequestSuccessEventArgs ne) return;
        // Web events are shared, so an answer is accepted only when its address is the one
        // requested in OnEnter.
        if (ne.WebRequestUri != MyGameEntry.BuiltinData!.CurrentPlatFormURL)
        {
            Log.Error($"Unexpected answer from '{ne.WebRequestUri}' during the version check.");
            return;
        }
        // The date is passed on before the document is parsed, so the clock gets it even when the
        // document turns out unreadable. A missing or malformed header is skipped.
        if (ne.RequestHears?.TryGetValue("DATE", out var date) == true && HttpDate.TryParse(date, out var serverTime))
        {
            MyGameEntry.Event!.Raise(this, GetServerTimeSuccessEventArgs.Create(null, serverTime));
            Log.Info($"Server time is '{serverTime:O}'.");
        }
        // Must be stored before the address is built, because GetResourceVersionName reads the
        // internal resource number from it.
        CurrentVersionInfo = ReadVersionInfo(ne.GetWebResponseBytes());
        if (CurrentVersionInfo is not { } info)
        {
            // A document that does not read ends like a failed request, so the player is not left waiting.
            Log.Error("Parse VersionInfo failure.");
            StartupBox.ShowQuit("Network request failed", NetworkText);
            return;
        }
        MyGameEntry.Debugger?.SetActiveWindow(info.DebugMode);
        Log.Info($"Latest game version is '{info.LatestGameVersion}', local game version is '{AppVersion.Text}'.");
        // With version name 1_2_3_45 on Android the address ends in /1_2_3_45/Android. It is set
        // before Decide, which may start the version list download.
        var prefix = RemoteForm(info.InternalGameResourcesUpdateUrl + "/" + GetResourceVersionName() + "/" + GetPlatform());
        MyGameEntry.Resource!.UpdatePrefixUri = prefix;
        Log.Info($"Update prefix address is '{prefix}'.");
        // Stores the status that Decide switches on, so these two calls must keep this order.
        CheckApplicationVersion(info.LatestGameVersion);
        Decide(info);
    }

    /// <summary>
    /// Turns the listed parse and decoding errors into null, which the caller treats as a failed
    /// request.
    /// </summary>
    static VersionInfo? ReadVersionInfo(byte[] bytes)
    {
        try { return JsonTextHelper.ToObject<VersionInfo>(Encoding.UTF8.GetString(bytes)); }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException) { return null; }
    }

    void OnWebRequestFailure(object? sender, EventMessage e)
    {
        if (e is not WebRequestFailureEventArgs ne) return;
        Log.Error($"Check version failure, error message '{ne.ErrorMessage}'.");
        StartupBox.ShowQuit("Network request failed", NetworkText);
        Log.Warning("Check version failure.");
    }
}
