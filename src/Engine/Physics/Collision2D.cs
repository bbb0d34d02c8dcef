namespace Brakkel.Engine;

/// <summary>What a flat collision callback is told about the contact.</summary>
public class Collision2D
{
    public Collider2D collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;
}
