using Engine;

namespace Framework;

public sealed partial class AppCore
{
    /// <summary>Builds the launcher scene's root; an in-game restart calls it again.</summary>
    public static Func<SceneObject>? LauncherFactory { get; set; }

    /// <summary>Told when the game asks to quit, after every service has shut down.</summary>
    public static event Action? QuitRequested;

    /// <summary>Told first, while every service still runs, when a quit or restart is carried out.</summary>
    public static event Action<ShutdownType>? ShuttingDown;

    bool m_shutdownPending;
    static SceneObject? s_launcher;

    /// <summary>
    /// Quits or restarts after the current frame's callbacks, since forms go on to close and play sounds after
    /// asking. A restart ends every routine and builds the launcher scene anew in the same process.
    /// </summary>
    public void Shutdown(ShutdownType type)
    {
        if (type == ShutdownType.None || m_shutdownPending) return;
        m_shutdownPending = true;
        if (m_runtime is { } runtime) runtime.AfterFrame(() => Perform(type, runtime));
        else Perform(type, null);
    }

    static void Perform(ShutdownType type, Runtime? runtime)
    {
        // Each listener on its own: one that throws must not keep the quit save from running.
        if (ShuttingDown is { } listeners)
        {
            foreach (var listener in listeners.GetInvocationList())
            {
                try { ((Action<ShutdownType>)listener)(type); }
                catch (EngineFailureException) { throw; }
                catch (Exception e) { Runtime.ReportError(e, null); }
            }
        }
        ShutdownServices();
        if (runtime is not null)
        {
            runtime.Routines.StopAll();
        }
        // The host's own roots (the interface root) stay; everything the game made hangs under the launcher.
        s_launcher?.Destroy();
        s_launcher = null;
        ServiceRegistry.Clear();
        RecyclePool.ClearAll();
        if (type == ShutdownType.Quit) { QuitRequested?.Invoke(); return; }
        RestartCount++;
        Launch();
    }

    /// <summary>Every service releases what it holds, the last-updated first, each told it is a shutdown.</summary>
    internal static void ShutdownServices()
    {
        var services = ServiceRegistry.Services;
        for (var i = services.Count - 1; i >= 0; i--)
        {
            try { services[i].Shutdown(); }
            catch (EngineFailureException) { throw; }
            catch (Exception e) { Runtime.ReportError(e, services[i]); }
        }
    }

    /// <summary>Builds the launcher scene and makes it live; its components are created before any starts.</summary>
    public static SceneObject? Launch()
    {
        if (LauncherFactory is not { } build) return null;
        var root = build();
        s_launcher = root;
        if (root.Parent is null && !root.IsSceneRoot) root.MakeSceneRoot();
        return root;
    }
}
