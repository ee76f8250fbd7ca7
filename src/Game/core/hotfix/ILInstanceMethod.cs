using System.Reflection;

namespace GameCore;

/// <summary>
/// One method of a module instance, resolved once by name and parameter count. The argument array is reused by
/// every call. A handle whose method the module lacks is empty and its calls do nothing.
/// </summary>
public sealed class ILInstanceMethod
{
    readonly object? m_HotfixInstance;
    readonly MethodInfo? m_Method;
    readonly object?[] m_Params;

    public ILInstanceMethod(object? instance, string typeFullName, string methodName, int paramCount)
    {
        m_HotfixInstance = instance;
        m_Params = new object?[paramCount];
        if (MyGameEntry.MyHotFix?.AppDoMainInstance?.LoadedTypes.GetValueOrDefault(typeFullName) is { } type)
            m_Method = ScriptDomain.GetMethod(type, methodName, paramCount);
    }

    public bool IsEmpty => m_Method is null;

    public void Invoke() => Call();

    public void Invoke(object? a) { m_Params[0] = a; Call(); }

    public void Invoke(object? a, object? b) { m_Params[0] = a; m_Params[1] = b; Call(); }

    public void Invoke(object? a, object? b, object? c) { m_Params[0] = a; m_Params[1] = b; m_Params[2] = c; Call(); }

    void Call()
    {
        if (m_Method is null || MyGameEntry.MyHotFix?.AppDoMainInstance is not { } domain) return;
        domain.Invoke(m_Method, m_Method.IsStatic ? null : m_HotfixInstance, m_Params);
    }
}
