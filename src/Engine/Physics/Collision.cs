namespace Brakkel.Engine;

/// <summary>What a collision callback is told about the contact.</summary>
public class Collision
{
    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
