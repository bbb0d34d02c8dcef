using System.Buffers;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// What a collision callback is told about the contact: the other collider and body, how fast the two met and
/// where they touch. The world keeps one record per side of a touching pair and refreshes it every step; once
/// the pair has ended and its callbacks are out the record is wiped for reuse, so read it inside the callback.
/// </summary>
public class Collision
{
    private const int OwnPoints = 4;

    // A record keeps room for a few points of its own; one that needs more (a box on a mesh touches it through
    // several triangles, a few points each) borrows a bigger array and hands it back when it is wiped, so pooled
    // records take turns with the big arrays instead of each growing one of its own.
    private readonly ContactPoint[] ownPoints = new ContactPoint[OwnPoints];
    private ContactPoint[] points;

    public Collision()
    {
        points = ownPoints;
    }

    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody? rigidbody { get; internal set; }

    /// <summary>The other body's velocity minus this one's, as they were going into the step.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>The total push the contact gave this side in the step.</summary>
    public Vector3 impulse { get; internal set; }

    public int contactCount { get; private set; }

    /// <summary>A copy of the contact points (use <see cref="GetContact"/> to read them without allocating).</summary>
    public ContactPoint[] contacts
    {
        get
        {
            var copy = new ContactPoint[contactCount];
            Array.Copy(points, copy, contactCount);
            return copy;
        }
    }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {contactCount} contact points, not {index + 1}.");
        }

        return points[index];
    }

    /// <summary>Copies as many contact points as fit; returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        int n = Math.Min(contacts.Length, contactCount);
        Array.Copy(points, contacts, n);
        return n;
    }

    public int GetContacts(List<ContactPoint> contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        contacts.Clear();
        for (int i = 0; i < contactCount; i++)
        {
            contacts.Add(points[i]);
        }

        return contactCount;
    }

    internal void ClearContacts() => contactCount = 0;

    /// <summary>Lets go of everything the record points at, so a pooled record keeps no dead scene alive.</summary>
    internal void Reset()
    {
        collider = null!;
        rigidbody = null;
        relativeVelocity = Vector3.Zero;
        impulse = Vector3.Zero;
        Array.Clear(ownPoints);
        if (points != ownPoints)
        {
            ArrayPool<ContactPoint>.Shared.Return(points, clearArray: true);
            points = ownPoints;
        }

        contactCount = 0;
    }

    internal void AddContact(in ContactPoint contact)
    {
        if (contactCount == points.Length)
        {
            var bigger = ArrayPool<ContactPoint>.Shared.Rent(points.Length * 2);
            Array.Copy(points, bigger, contactCount);
            if (points != ownPoints)
            {
                ArrayPool<ContactPoint>.Shared.Return(points, clearArray: true);
            }

            points = bigger;
        }

        points[contactCount++] = contact;
    }
}
