using Engine;

namespace GameCore;

/// <summary>What every behaviour bridge shares: the short module type name, a label, and the module object it forwards to.</summary>
public abstract class HotFixBridge : Behaviour
{
    public string m_hotFixTypeName = "";
    public string m_lable = "";

    readonly HotFixInstanceBinding m_binding = new();

    protected object? HotFixInstance => m_binding.Instance;

    protected bool BindShared(out bool created) => m_binding.BindShared(m_hotFixTypeName, out created);

    protected bool BindOwn() => m_binding.BindOwn(m_hotFixTypeName);

    protected ILInstanceMethod Method(string name, int parameterCount) => m_binding.Method(name, parameterCount);
}
