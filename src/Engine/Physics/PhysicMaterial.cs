namespace Brakkel.Engine;

/// <summary>How two materials' values make the value of their contact; of two different modes the later one here wins.</summary>
public enum PhysicMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>
/// Friction and bounciness for colliders. Where two colliders touch, their values are combined as their
/// <see cref="frictionCombine"/> and <see cref="bounceCombine"/> say (the average unless one asks otherwise);
/// a collider without a material counts as friction 0.6 and no bounce.
/// </summary>
public sealed class PhysicMaterial : Object
{
    internal const float DefaultFriction = 0.6f;

    private static int edits;

    private float dynamicFrictionValue = DefaultFriction;
    private float staticFrictionValue = 0.6f;
    private float bouncinessValue;

    public PhysicMaterial()
    {
    }

    public PhysicMaterial(string name)
    {
        this.name = name;
    }

    /// <summary>Friction while sliding, 0 or more.</summary>
    public float dynamicFriction
    {
        get => dynamicFrictionValue;
        set
        {
            dynamicFrictionValue = PhysicsMath.NonNegative(value, dynamicFrictionValue);
            Interlocked.Increment(ref edits);
        }
    }

    /// <summary>Kept for scripts that set it; the world slides and sticks with <see cref="dynamicFriction"/>.</summary>
    public float staticFriction
    {
        get => staticFrictionValue;
        set => staticFrictionValue = PhysicsMath.NonNegative(value, staticFrictionValue);
    }

    /// <summary>0 (no bounce) to 1 (no energy lost).</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : bouncinessValue;
            Interlocked.Increment(ref edits);
        }
    }

    public PhysicMaterialCombine frictionCombine { get; set; }

    public PhysicMaterialCombine bounceCombine { get; set; }

    /// <summary>Goes up whenever any material's friction or bounciness is set, so the world knows to look again.</summary>
    internal static int Edits => Volatile.Read(ref edits);

    internal static float Combine(float a, float b, PhysicMaterialCombine modeA, PhysicMaterialCombine modeB)
    {
        var mode = modeA > modeB ? modeA : modeB;
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    internal PhysicMaterial Copy() => new(name + " (Instance)")
    {
        dynamicFrictionValue = dynamicFrictionValue,
        staticFrictionValue = staticFrictionValue,
        bouncinessValue = bouncinessValue,
        frictionCombine = frictionCombine,
        bounceCombine = bounceCombine,
    };
}
