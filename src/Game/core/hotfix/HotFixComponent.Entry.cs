/*
 * Connects the host with the script module. HotfixStart creates the module's entry object, binds
 * its methods and runs its Start; after that, focus, pause and quit notices from AppCore are
 * passed on to it. In the other direction the module gets delegate conversion, routines and the
 * copying and destroying of scene objects. OnStart hooks the notices up, and OnDestroy unhooks
 * them before it disposes the script domain.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// The module's entry, the notices forwarded to it, and the native services it calls.
public partial class HotFixComponent
{
    public const string EntryTypeName = "HotFix_Project.HotFixEntry_HotFix";

    object? m_entry;
    /// <summary>
    /// Null until HotfixStart has bound them, which is why the callers use a null-conditional
    /// Invoke.
    /// </summary>
    ILInstanceMethod? m_start, m_focus, m_pause, m_quit, m_shutDown;

    public void HotfixStart()
    {
        // Does nothing without a loaded domain or once the module has been entered, so a repeated
        // call makes no second entry object.
        if (AppDoMainInstance is not { IsLoaded: true } domain || IsEnterHotFix) return;
        m_entry = domain.Instantiate(EntryTypeName);
        m_start = new ILInstanceMethod(m_entry, EntryTypeName, "Start", 0);
        m_focus = new ILInstanceMethod(m_entry, EntryTypeName, "OnApplicationFocus", 1);
        m_pause = new ILInstanceMethod(m_entry, EntryTypeName, "OnApplicationPause", 1);
        m_quit = new ILInstanceMethod(m_entry, EntryTypeName, "OnApplicationQuit", 0);
        m_shutDown = new ILInstanceMethod(m_entry, EntryTypeName, "ShutDown", 0);
        m_start.Invoke();
        // Set only after Start has returned: notices that arrive during Start are not forwarded,
        // and if Start throws the module does not count as entered.
        IsEnterHotFix = true;
    }

    /// <summary>
    /// Depends on the bound method alone, not on IsEnterHotFix, so it reaches the module even when
    /// Start did not complete.
    /// </summary>
    public void ShutDown() => m_shutDown?.Invoke();

    public void OnFocus(bool focus)
    {
        // Recorded before the check, so the state is right even while no module is running.
        IsFocus = focus;
        if (IsEnterHotFix) m_focus?.Invoke(focus);
    }

    public void OnPause(bool pause)
    {
        IsPause = pause;
        if (IsEnterHotFix) m_pause?.Invoke(pause);
    }

    public void OnQuit()
    {
        if (IsEnterHotFix) m_quit?.Invoke();
    }

    void OnShuttingDown(ShutdownType type)
    {
        // Other kinds of shutdown are not reported to the module as a quit.
        if (type == ShutdownType.Quit) OnQuit();
    }

    void RegistAdaptor(DelegateManager d)
    {
        d.RegisterMethodDelegate<Action<float>>();
        d.RegisterMethodDelegate<Action<object?>>();
        d.RegisterMethodDelegate<Action<List<object>>>();
        d.RegisterMethodDelegate<Action<SceneObject>>();
        d.RegisterMethodDelegate<Action<string, object, float, object?>>();
        d.RegisterMethodDelegate<Action<object?, EventMessage>>();
        d.RegisterMethodDelegate<Action<bool>>();
        d.RegisterCrossBindingAdaptor(typeof(IEnumerator));
        d.RegisterMethodDelegate<Action<SceneObject, EventMessage>>();
        AdaptorConvertor(d);
    }

    /// <summary>Wraps module delegates into the callback types the host hands out.</summary>
    static void AdaptorConvertor(DelegateManager d)
    {
        d.RegisterDelegateConvertor<EventHandler<EventMessage>>(m =>
        { var a = DelegateManager.Expect<Action<object?, EventMessage>>(m); return new EventHandler<EventMessage>((s, e) => a(s, e)); });
        // Convert returns a delegate that already has the native type, so this converter and the
        // next two run only for another shape, where Expect throws an error that names both types.
        d.RegisterDelegateConvertor<Action<object?>>(m => DelegateManager.Expect<Action<object?>>(m));
        d.RegisterDelegateConvertor<Action>(m => DelegateManager.Expect<Action>(m));
        d.RegisterDelegateConvertor<Action<float>>(m => DelegateManager.Expect<Action<float>>(m));
        // Delegate types with equal parameters still cannot be cast to each other, hence the
        // lambda that passes the call on.
        d.RegisterDelegateConvertor<LoadAssetSuccess>(m =>
        { var a = DelegateManager.Expect<Action<string, object, float, object?>>(m); return new LoadAssetSuccess((n, o, t, u) => a(n, o, t, u)); });
        d.RegisterDelegateConvertor<LoadAssetFailure>(m =>
        { var a = DelegateManager.Expect<Action<string, string, object?>>(m); return new LoadAssetFailure((n, e, u) => a(n, e, u)); });
    }

    /// <summary>
    /// Keyed by method name alone: starting the same name on a second object stops the routine of
    /// the first.
    /// </summary>
    readonly Dictionary<string, TimedRoutine> m_namedRoutines = new(StringComparer.Ordinal);

    /// <summary>Runs a module routine on the host's behaviour.</summary>
    public TimedRoutine StartHotFixRoutine(IEnumerator routine) => StartRoutine(routine);

    public void StopHotFixRoutine(TimedRoutine routine) => StopRoutine(routine);

    /// <summary>Runs the routine method <paramref name="methodName"/> of a module object, with no argument or one; none when it has no such method.</summary>
    public TimedRoutine? StartHotFixRoutine(object instance, string methodName, object? argument = null, bool withArgument = false)
    {
        // The flag, not the argument, picks the overload, so null can be passed as a real
        // argument.
        var method = ScriptDomain.GetMethod(instance.GetType(), methodName, withArgument ? 1 : 0);
        if (method is null || AppDoMainInstance?.Invoke(method, instance, withArgument ? [argument] : []) is not IEnumerator routine) return null;
        // The old routine is stopped only once the new one exists; if the method is missing or
        // returns no enumerator, the old one keeps running.
        StopHotFixRoutine(methodName);
        return m_namedRoutines[methodName] = StartRoutine(routine);
    }

    /// <summary>Stops the routine last started by that method name.</summary>
    public void StopHotFixRoutine(string methodName)
    {
        if (m_namedRoutines.Remove(methodName, out var running)) StopRoutine(running);
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public SceneObject InstantiateObject(SceneObject template, SceneObject? parent)
    {
        var copy = template.Clone();
        if (parent is not null) copy.SetParent(parent, false);
        return copy;
    }

    /// <summary>
    /// A delay of zero or less destroys at once; with 2 seconds, say, a routine on this component
    /// waits and then destroys the target.
    /// </summary>
    public void DestroyObject(SceneObject target, float delaySeconds = 0f)
    {
        if (delaySeconds <= 0f) { target.Destroy(); return; }
        StartRoutine(DestroyLater(target, delaySeconds));
    }

    static IEnumerator DestroyLater(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (MyGameEntry.Base is { } core)
        {
            core.ApplicationFocusChanged += OnFocus;
            core.ApplicationPaused += OnPause;
        }
        // This event is static and outlives the component, so OnDestroy must remove the handler or
        // a destroyed component would still be called.
        AppCore.ShuttingDown += OnShuttingDown;
        SubscribeNativeAnswers();
    }

    protected override void OnDestroy()
    {
        if (MyGameEntry.Base is { } core)
        {
            core.ApplicationFocusChanged -= OnFocus;
            core.ApplicationPaused -= OnPause;
        }
        AppCore.ShuttingDown -= OnShuttingDown;
        UnsubscribeNativeAnswers();
        m_entry = null;
        // Comes after the handlers are removed, so that no notice reaches a disposed domain; the
        // null then makes HotfixStart and the named routines do nothing.
        AppDoMainInstance?.Dispose();
        AppDoMainInstance = null;
        base.OnDestroy();
    }
}
