using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>What the store platform's analytics service is told; nothing is read back.</summary>
public interface IStoreAnalytics
{
    void Initialise(string clientId, string channel, string version, bool isCN);
    void SetUser(string userId, string name);
    void Track(string name, string properties);
}

/// <summary>The desktop edition's store analytics: every call goes to the game's log and stays in a short list.</summary>
public sealed class LocalStoreAnalytics : IStoreAnalytics
{
    const int Kept = 200;
    readonly Queue<string> m_sent = new();

    /// <summary>The latest calls as text, oldest first.</summary>
    public IReadOnlyCollection<string> Sent => m_sent;

    public void Initialise(string clientId, string channel, string version, bool isCN) => Keep($"init {clientId} {channel} {version} {isCN}");
    public void SetUser(string userId, string name) => Keep($"user {userId} {name}");
    public void Track(string name, string properties) => Keep($"track {name} {properties}");

    void Keep(string line)
    {
        if (m_sent.Count == Kept) m_sent.Dequeue();
        m_sent.Enqueue(line);
        Log.Info("store analytics " + line);
    }
}

/// <summary>
/// Names the player to the store platform's analytics once the save data is loaded and forwards collect
/// requests. The user is the one known at that moment; later logins do not change it.
/// </summary>
public sealed partial class TamselDBComponent
{
    public string TamselClientID = "quellmarch";
    public bool TamselLoginIsCN = true;
    public string Channel = "Tamsel";

    /// <summary>The service; the machine's own log unless a host installs another.</summary>
    public static IStoreAnalytics Sdk { get; set; } = new LocalStoreAnalytics();

    readonly HubSubscriptions m_hub = new();

    static bool InEditor => Runtime.Current?.Platform.IsDevelopment ?? false;

    protected override void OnStart()
    {
        m_hub.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => Initialise());
        m_hub.On<RequestCollectEventEventArgs>(RequestCollectEventEventArgs.EventId, e =>
        {
            if (!InEditor) Sdk.Track(e.EventKey ?? "", e.EventValue ?? "");
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    void Initialise()
    {
        if (InEditor) return;
        Sdk.Initialise(TamselClientID, Channel, AppVersion.Text, TamselLoginIsCN);
        Sdk.SetUser(MyGameEntry.MyTamsel?.UserID ?? "", MyGameEntry.MyTamsel?.UserName ?? "");
        var seconds = (long)(MyGameEntry.MyGameData?.GameTotalTime ?? 0);
        Sdk.Track("InitAllData", seconds.ToString(CultureInfo.InvariantCulture));
    }
}
