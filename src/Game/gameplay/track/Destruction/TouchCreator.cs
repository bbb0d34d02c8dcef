namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>A touch filled in field by field, for a finger that the mouse stands in for.</summary>
public class TouchCreator
{
    public int fingerId;

    public Vector2 position;

    public Vector2 rawPosition;

    public Vector2 deltaPosition;

    public float deltaTime;

    public int tapCount;

    public TouchPhase phase;

    public Touch Create() => new()
    {
        fingerId = fingerId,
        position = position,
        rawPosition = rawPosition,
        deltaPosition = deltaPosition,
        deltaTime = deltaTime,
        tapCount = tapCount,
        phase = phase,
    };
}
