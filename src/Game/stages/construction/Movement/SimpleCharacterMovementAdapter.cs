/*
 * Lets controllers steer a figure through the abstract facade while a SimpleCharacterMovement does
 * the work; movement must be assigned before the first call, as FigureBuilder.Character does on
 * adding both components.
 */
namespace Tolvaric.SDK.SimpleCharacterMovement.Adapter;

/// <summary>Forwards the movement facade to a <see cref="SimpleCharacterMovement"/>.</summary>
public class SimpleCharacterMovementAdapter : CharacterMovementAdapter
{
    public SimpleCharacterMovement movement = null!;

    public override void SetInput(float x, float y, Transform movingTransform) => movement.SetInput(x, y, movingTransform);

    public override void SetInput(float x, float y, Rigidbody body) => movement.SetInput(x, y, body);

    public override void SetTarget(Vector3 point, Transform movingTransform) => movement.SetTarget(point, movingTransform);
}
