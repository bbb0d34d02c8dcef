using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

/// <summary>Walks forward by the vertical axis and turns about its up axis by the horizontal one.</summary>
public class ExampleGameCharacter : GameCharacter
{
    public float moveSpeed = 5f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 30f;

    public override void ReceiveInput(Vector2 axis)
    {
        float dt = Time.deltaTime;
        transform.position += transform.forward * (axis.Y * moveSpeed * dt);
        transform.rotation *= Quaternion.AngleAxis(axis.X * rotationSpeed * dt, Vector3.UnitY);
    }
}
