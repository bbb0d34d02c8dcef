using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// Jitter puts the two shapes of every pair, and so the order its contacts are solved in, by their ids, which a
/// shape takes from the world's counter when it is made. A reused shape is given the id a new one would take at
/// that moment, so a body built from reused shapes moves as one built from new ones.
/// </summary>
internal static class ShapeIds
{
    public static void Renew(Shape shape) => Unsafe.AsRef(in shape.ShapeId) = World.RequestId();
}
