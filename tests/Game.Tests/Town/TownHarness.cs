using Engine;
using Framework;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Town;

/// <summary>
/// The game's components without forms, entered, with the remote addresses pointed at a loopback server when one
/// is given; the shop's seams record rewards and tips. Everything set here is put back on disposal.
/// </summary>
sealed class TownHarness : IDisposable
{
    public readonly SaveHarness H;
    public readonly LoopbackServer? Server;
    public readonly List<(RewardType Kind, long Value)> Rewards = new();
    public readonly List<string> Tips = new();
    public readonly List<string> Clipboard = new();
    readonly Action<RewardType, long, List<int>?, bool> m_showReward = ShopNeighbours.ShowReward;
    readonly Action<string> m_tip = GameTips.ShowTip;
    readonly Action<string> m_clip = MailNeighbours.SetClipboard;
    readonly float m_timeout = RemoteDocuments.TimeoutSeconds;

    public TownHarness(LoopbackServer? server = null, Action? beforeInit = null, DateTime? utcNow = null, string? folder = null)
    {
        Server = server;
        if (server is not null)
        {
            RemoteDocuments.ConfiguredGMListUrl = server.Base + "gm/{0}";
            RemoteDocuments.ConfiguredGiftsUrl = server.Base + "gifts/{0}/{1}/{2}";
            RemoteDocuments.ConfiguredNoAdUrl = server.Base + "noad/{0}";
            RemoteDocuments.ConfiguredMailBoxUrl = server.Base + "mail/{0}/{1}/{2}";
        }
        // The reward form credits gold and diamonds as it opens; here there are no forms, so the seam does.
        ShopNeighbours.ShowReward = (kind, value, _, _) =>
        {
            Rewards.Add((kind, value));
            if (kind is RewardType.Gold or RewardType.Diamond)
                MyGameEntry.Event?.Raise(null, AddCurrencyDataEventArgs.Create(null, kind == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Diamond, value));
        };
        GameTips.ShowTip = Tips.Add;
        MailNeighbours.SetClipboard = Clipboard.Add;
        try { H = new SaveHarness(folder, utcNow: utcNow, beforeInit: beforeInit); }
        catch
        {
            PutBack();
            throw;
        }
    }

    public EventHub Hub => H.Hub;
    public GameManagerComponent Manager => MyGameEntry.MyGameManager!;
    public MailBoxComponent Mail => MyGameEntry.MyMailBox!;
    public string DeviceId => MyGameEntry.MyDeviceID!.DeviceID;

    /// <summary>Runs frames, giving the network threads time, until the condition holds; the wait is long enough for a busy machine.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) Assert.Fail(what + " did not happen" + (Server is { } s ? $" (the server had {s.Requests} requests)" : ""));
            Thread.Sleep(2);
            H.Frame();
        }
    }

    // The addresses, the time-out and the seams are shared by every later test in the process: they are put back
    // even when the game's own disposal fails, or a later test would fetch from a closed server in half a second.
    public void Dispose()
    {
        try { H.Dispose(); }
        finally { PutBack(); }
    }

    void PutBack()
    {
        RemoteDocuments.ConfiguredGMListUrl = RemoteDocuments.ConfiguredGiftsUrl = RemoteDocuments.ConfiguredNoAdUrl = RemoteDocuments.ConfiguredMailBoxUrl = null;
        RemoteDocuments.TimeoutSeconds = m_timeout;
        ShopNeighbours.ShowReward = m_showReward;
        GameTips.ShowTip = m_tip;
        MailNeighbours.SetClipboard = m_clip;
        Server?.Dispose();
    }
}
