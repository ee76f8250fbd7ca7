using Engine;

namespace Framework;

/// <summary>
/// One of the framework's services: a behaviour on the launcher scene that registers itself when it is created
/// and is driven by <see cref="AppCore"/>'s framework update in <see cref="Priority"/> order.
/// </summary>
public abstract class FrameworkService : Behaviour
{
    /// <summary>Lower updates first; the event hub is 0 so posted events run before every other service.</summary>
    internal virtual int Priority => 100;

    protected override void OnCreate() => ServiceRegistry.Register(this);

    protected override void OnDestroy() => ServiceRegistry.Unregister(this);

    internal virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Releases everything the service holds, on quit and on an in-game restart.</summary>
    internal virtual void Shutdown() { }
}

/// <summary>The base of every game component: one instance in the launcher scene, registered when created.</summary>
public abstract class ServiceComponent : Behaviour
{
    protected override void OnCreate() => ServiceRegistry.Register(this);

    protected override void OnDestroy() => ServiceRegistry.Unregister(this);
}
