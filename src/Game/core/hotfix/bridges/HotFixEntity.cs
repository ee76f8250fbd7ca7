using Engine;
using Framework;

namespace GameCore;

/// <summary>The show data of an entity whose logic lives in the module.</summary>
public sealed class HotFixEntityData() : EntityData(0, 0)
{
    public string HotFixEntityName = "";
    public object? UserData;

    public HotFixEntityData Fill(int id, int typeId, string entityName, object? userData)
    {
        Fill(id, typeId);
        HotFixEntityName = entityName;
        UserData = userData;
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        HotFixEntityName = "";
        UserData = null;
    }
}

/// <summary>An entity whose notices go to the shared module object of the type its data names.</summary>
public sealed class HotFixEntity : EntityHost
{
    readonly HotFixInstanceBinding m_binding = new();
    HotFixEntityData? m_data;
    ILInstanceMethod? m_init, m_show, m_hide, m_attached, m_detached, m_attachTo, m_detachFrom, m_update;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_data = (HotFixEntityData)userData!;
        if (!m_binding.BindShared(m_data.HotFixEntityName)) return;
        m_init = m_binding.Method("OnInit", 2);
        m_show = m_binding.Method("OnShow", 1);
        m_hide = m_binding.Method("OnHide", 1);
        m_attached = m_binding.Method("OnAttached", 3);
        m_detached = m_binding.Method("OnDetached", 2);
        m_attachTo = m_binding.Method("OnAttachTo", 3);
        m_detachFrom = m_binding.Method("OnDetachFrom", 2);
        m_update = m_binding.Method("OnUpdate", 2);
        m_init.Invoke(userData, this);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is HotFixEntityData d) m_data = d;
        m_show?.Invoke(m_data?.UserData);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_hide?.Invoke(userData);
        m_data?.Clear();
    }

    public override void OnAttached(EntityHost childEntity, RectTransform parentTransform, object? userData) => m_attached?.Invoke(childEntity, parentTransform, userData);
    public override void OnDetached(EntityHost childEntity, object? userData) => m_detached?.Invoke(childEntity, userData);
    public override void OnAttachTo(EntityHost parentEntity, RectTransform parentTransform, object? userData) => m_attachTo?.Invoke(parentEntity, parentTransform, userData);
    public override void OnDetachFrom(EntityHost parentEntity, object? userData) => m_detachFrom?.Invoke(parentEntity, userData);
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => m_update?.Invoke(elapseSeconds, realElapseSeconds);
}
