namespace Engine;

/// <summary>
/// Implemented by behaviours that want trigger notices of the colliders on their object. Enter comes once per
/// new overlap, stay in each later frame of it, exit when it ends while both are still active.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider2D other);
    void OnTriggerStay(Collider2D other) { }
    void OnTriggerExit(Collider2D other) { }
}

/// <summary>As <see cref="ITriggerListener"/>, for two colliders that are both solid.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider2D other);
    void OnCollisionStay(Collider2D other) { }
    void OnCollisionExit(Collider2D other) { }
}
