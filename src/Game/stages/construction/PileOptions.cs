/// <summary>
/// How a figure carries its pile: where the pile hangs, how far apart its items sit, how it leans with the
/// figure's speed, and the pickup area at the figure's feet.
/// </summary>
public sealed class PileOptions
{
    /// <summary>What the pile hangs from; the figure's root when null.</summary>
    public Transform? Parent { get; init; }

    /// <summary>Where the pile's foot sits under <see cref="Parent"/>.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The spacing of the pile's items; the stack preset's own when null.</summary>
    public float? ItemHeight { get; init; }

    /// <summary>How far back the pile leans at full speed, in degrees; 0 leaves it upright, without a tilt.</summary>
    public float TiltAngle { get; init; }

    /// <summary>The speed at which the lean is full; the tilt's own when null.</summary>
    public float? TiltSpeed { get; init; }

    /// <summary>Seconds between renewals of the lean.</summary>
    public float TiltRenewal { get; init; } = 0.5f;

    /// <summary>The centre of the pickup area, from the figure's root.</summary>
    public Vector3 PickupCenter { get; init; } = new(0f, 0.3f, 0f);

    /// <summary>The size of the pickup area: a little wider than the figure, up to its knees.</summary>
    public Vector3 PickupSize { get; init; } = new(0.9f, 0.6f, 0.9f);
}
