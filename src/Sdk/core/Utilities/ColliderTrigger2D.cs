/*
 * Lets code outside the object react to its 2D trigger and collision contacts by subscribing here,
 * since each override hands its argument unchanged to the matching event.
 */
namespace Tolvaric.Utility;

/// <summary>Republishes the flat contact callbacks of its object as events, each starting with an empty callback.</summary>
public class ColliderTrigger2D : ScriptBehaviour
{
    /// <summary>
    /// The no-op handler keeps the delegate non-null even after the last subscriber leaves, so the
    /// overrides can raise it without a null check.
    /// </summary>
    public event Action<Collider2D> TriggerEnterEvent = static _ => { };

    public event Action<Collider2D> TriggerExitEvent = static _ => { };

    public event Action<Collider2D> TriggerStayEvent = static _ => { };

    public event Action<Collision2D> CollisionEnterEvent = static _ => { };

    public event Action<Collision2D> CollisionExitEvent = static _ => { };

    public event Action<Collision2D> CollisionStayEvent = static _ => { };

    /// <summary>
    /// Subscribers run synchronously inside this callback, in subscription order; an exception from
    /// one skips those after it.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnterEvent(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExitEvent(other);

    protected override void OnTriggerStay2D(Collider2D other) => TriggerStayEvent(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionEnterEvent(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => CollisionExitEvent(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => CollisionStayEvent(collision);
}
