using Game.Tests.Save;
using GameCore;

namespace Game.Tests;

/// <summary>The game manager's restart, which never starts while the archive is being written.</summary>
public sealed class RestartWaitTests
{
    [Fact]
    public void A_restart_asked_during_an_archive_write_waits_for_the_lock_and_happens_once()
    {
        using var h = new SaveHarness();
        var restarts = 0;
        h.Hub.Subscribe(ShutdownRestartEventArgs.EventId, (_, _) => restarts++);
        var archive = MyGameEntry.MyDeviceID!.Helper!;
        // No write of the game's own may take or clear the lock while the test holds it.
        DefaultSettingHelper.EnableSaveData = false;
        archive.Flush();
        archive.IsLock = true;
        h.Hub.Raise(null, RequestShutdownRestartEventArgs.Create(null));
        h.Frame(3);
        // Asked again while it waits, the restart still comes once.
        h.Hub.Raise(null, RequestShutdownRestartEventArgs.Create(null));
        h.Frame(3);
        Assert.Equal(0, restarts);
        archive.IsLock = false;
        h.Frame();
        Assert.Equal(1, restarts);
        h.Frame(3);
        Assert.Equal(1, restarts);
    }
}
