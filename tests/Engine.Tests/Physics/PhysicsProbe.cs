/*
 * Records physics callbacks for the tests to read back. A test adds the probe to the object it
 * watches, steps the host and then compares the log, which has one line per callback in order of
 * arrival. Enter collisions are also kept in two more forms: the live record and a copy of its
 * values.
 */
namespace Brakkel.Engine.Tests;

/// <summary>Writes down every physics callback its object gets, in order, as "Kind other-name".</summary>
internal sealed class PhysicsProbe : ScriptBehaviour
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the records themselves, whose content can change after the callback; use EnterData for
    /// the values as they were on arrival.
    /// </summary>
    public List<Collision> Enters { get; } = new();

    /// <summary>Copies of the enter records, taken when they arrived (the world refreshes the originals).</summary>
    public List<(Vector3 RelativeVelocity, int Contacts, Vector3 Normal)> EnterData { get; } = new();

    public Action<Collider>? OnTriggerEntered { get; set; }

    /// <summary>
    /// The space after the kind keeps longer names out: "CollisionEnter" does not count
    /// "CollisionEnter2D Runner".
    /// </summary>
    public int Count(string kind) => Calls.Count(c => c.StartsWith(kind + " ", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other)
    {
        Calls.Add("TriggerEnter " + other.name);
        // Runs after the call is logged, so a handler that reads Calls already finds this entry.
        OnTriggerEntered?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay " + other.name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit " + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("CollisionEnter " + collision.collider.name);
        Enters.Add(collision);
        // A record without points gives a zero normal, since asking it for point 0 would be out of
        // range.
        EnterData.Add((collision.relativeVelocity, collision.contactCount, collision.contactCount > 0 ? collision.GetContact(0).normal : Vector3.Zero));
    }

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add("CollisionStay " + collision.collider.name);

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("CollisionExit " + collision.collider.name);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add("TriggerEnter2D " + other.name);

    protected internal override void OnTriggerStay2D(Collider2D other) => Calls.Add("TriggerStay2D " + other.name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit2D " + other.name);

    protected internal override void OnCollisionEnter2D(Collision2D collision) => Calls.Add("CollisionEnter2D " + collision.collider.name);

    protected internal override void OnCollisionExit2D(Collision2D collision) => Calls.Add("CollisionExit2D " + collision.collider.name);

    /// <summary>
    /// One decimal hides small solver differences: 9.81 is logged as "JointBreak 9.8".
    /// </summary>
    protected internal override void OnJointBreak(float breakForce) => Calls.Add($"JointBreak {breakForce:F1}");
}
