namespace Engine;

/// <summary>A list of callbacks a widget calls. Listeners may be added or removed while it is being called.</summary>
public sealed class UiAction : ICopiedAction
{
    Action[] m_listeners = [];

    object ICopiedAction.Copy(Func<Delegate, Delegate> map) => new UiAction { m_listeners = [.. m_listeners.Select(a => (Action)map(a))] };

    public void AddListener(Action a) => m_listeners = [.. m_listeners, a];
    public void RemoveListener(Action a) => m_listeners = m_listeners.Where(x => x != a).ToArray();
    public void RemoveAllListeners() => m_listeners = [];
    public int Count => m_listeners.Length;

    public void Invoke()
    {
        foreach (var a in m_listeners) Call(a);
    }

    static void Call(Action a)
    {
        try { a(); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { Runtime.ReportError(e, null); }
    }
}

/// <summary>A list of callbacks that take the new value.</summary>
public sealed class UiAction<T> : ICopiedAction
{
    Action<T>[] m_listeners = [];

    object ICopiedAction.Copy(Func<Delegate, Delegate> map) => new UiAction<T> { m_listeners = [.. m_listeners.Select(a => (Action<T>)map(a))] };

    public void AddListener(Action<T> a) => m_listeners = [.. m_listeners, a];
    public void RemoveListener(Action<T> a) => m_listeners = m_listeners.Where(x => x != a).ToArray();
    public void RemoveAllListeners() => m_listeners = [];
    public int Count => m_listeners.Length;

    public void Invoke(T value)
    {
        foreach (var a in m_listeners)
        {
            try { a(value); }
            catch (EngineFailureException) { throw; }
            catch (Exception e) { Runtime.ReportError(e, null); }
        }
    }
}

/// <summary>A widget's callback list: a copied widget gets its own list, its listeners pointed at the copy.</summary>
internal interface ICopiedAction
{
    object Copy(Func<Delegate, Delegate> map);
}
