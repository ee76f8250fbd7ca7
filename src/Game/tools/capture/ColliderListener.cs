/*
 * Each trigger or collision notice becomes one synchronous delegate call carrying the other
 * collider, this listener and the current UserData, so code outside the object can react to its
 * contacts.
 */
using Engine;

namespace GameCore;

/// <summary>Passes its object's trigger and collision notices on to callbacks its owner sets; unset ones are ignored.</summary>
public sealed class ColliderListener : Behaviour, ITriggerListener, ICollisionListener
{
    /// <summary>
    /// Plain assignment replaces the handlers already set, while += adds one; the listener argument
    /// lets a handler shared by several objects tell them apart.
    /// </summary>
    public Action<Collider2D, ColliderListener, object?>? DOnTriggerEnter;
    public Action<Collider2D, ColliderListener, object?>? DOnTriggerStay;
    public Action<Collider2D, ColliderListener, object?>? DOnTriggerExit;
    public Action<Collider2D, ColliderListener, object?>? DOnCollisionEnter;
    public Action<Collider2D, ColliderListener, object?>? DOnCollisionStay;
    public Action<Collider2D, ColliderListener, object?>? DOnCollisionExit;

    /// <summary>Whatever the owner attaches; passed back unchanged.</summary>
    public object? UserData;

    public void OnTriggerEnter(Collider2D other) => DOnTriggerEnter?.Invoke(other, this, UserData);
    public void OnTriggerStay(Collider2D other) => DOnTriggerStay?.Invoke(other, this, UserData);
    public void OnTriggerExit(Collider2D other) => DOnTriggerExit?.Invoke(other, this, UserData);
    /// <summary>
    /// The arguments match the trigger callbacks, so a method set on both kinds cannot tell from
    /// them which kind occurred.
    /// </summary>
    public void OnCollisionEnter(Collider2D other) => DOnCollisionEnter?.Invoke(other, this, UserData);
    public void OnCollisionStay(Collider2D other) => DOnCollisionStay?.Invoke(other, this, UserData);
    public void OnCollisionExit(Collider2D other) => DOnCollisionExit?.Invoke(other, this, UserData);
}
