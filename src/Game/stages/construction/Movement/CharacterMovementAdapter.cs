namespace Tolvaric.SDK.SimpleCharacterMovement.Adapter;

/// <summary>The movement facade a figure's controllers talk to.</summary>
public abstract class CharacterMovementAdapter : ScriptBehaviour
{
    public abstract void SetInput(float x, float y, Transform movingTransform);

    public abstract void SetInput(float x, float y, Rigidbody body);

    public abstract void SetTarget(Vector3 point, Transform movingTransform);
}
