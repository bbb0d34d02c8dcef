using System.Numerics;

namespace Brakkel.Content;

/// <summary>Turns its object about the world's up axis at a steady rate.</summary>
public sealed class Spinner : ScriptBehaviour
{
    public float degreesPerSecond = 30f;

    protected override void Update()
    {
        transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime, Space.World);
    }
}
