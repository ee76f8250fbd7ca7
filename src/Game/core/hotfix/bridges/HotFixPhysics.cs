using Engine;

namespace GameCore;

/// <summary>Contact notices for a module object of its own: collisions and triggers, each behind its flag (off by default).</summary>
public abstract class HotFixContactBridge : HotFixBridge, ITriggerListener, ICollisionListener
{
    public bool m_enableCollisionEnter, m_enableCollisionStay, m_enableCollisionExit, m_enableTriggerEnter, m_enableTriggerStay, m_enableTriggerExit;

    ILInstanceMethod? m_collisionEnter, m_collisionStay, m_collisionExit, m_triggerEnter, m_triggerStay, m_triggerExit;

    protected override void OnCreate()
    {
        if (!BindOwn()) return;
        m_collisionEnter = Method("OnCollisionEnter", 2);
        m_collisionStay = Method("OnCollisionStay", 2);
        m_collisionExit = Method("OnCollisionExit", 2);
        m_triggerEnter = Method("OnTriggerEnter", 2);
        m_triggerStay = Method("OnTriggerStay", 2);
        m_triggerExit = Method("OnTriggerExit", 2);
    }

    void Forward(bool enabled, ILInstanceMethod? method, Collider2D other)
    {
        if (enabled) method?.Invoke(Owner, other);
    }

    public void OnCollisionEnter(Collider2D other) => Forward(m_enableCollisionEnter, m_collisionEnter, other);
    public void OnCollisionStay(Collider2D other) => Forward(m_enableCollisionStay, m_collisionStay, other);
    public void OnCollisionExit(Collider2D other) => Forward(m_enableCollisionExit, m_collisionExit, other);
    public void OnTriggerEnter(Collider2D other) => Forward(m_enableTriggerEnter, m_triggerEnter, other);
    public void OnTriggerStay(Collider2D other) => Forward(m_enableTriggerStay, m_triggerStay, other);
    public void OnTriggerExit(Collider2D other) => Forward(m_enableTriggerExit, m_triggerExit, other);
}

/// <summary>Contacts of a battle entity. The game's physics is flat, so entities and interface objects share one kind of contact.</summary>
public sealed class HotFixEntityPhysic : HotFixContactBridge;

/// <summary>Contacts of an interface object.</summary>
public sealed class HotFixUIPhysic : HotFixContactBridge;
