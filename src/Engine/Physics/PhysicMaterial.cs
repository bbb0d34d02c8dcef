namespace Brakkel.Engine;

/// <summary>How two materials' values make the value of their contact.</summary>
public enum PhysicMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>
/// Friction and bounciness for colliders. A body uses the material of its first solid collider; where two
/// bodies touch, the world combines their values (it keeps the larger friction and the larger bounciness).
/// </summary>
public sealed class PhysicMaterial : Object
{
    private float dynamicFrictionValue = 0.6f;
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
        set => dynamicFrictionValue = float.IsFinite(value) ? MathF.Max(value, 0f) : dynamicFrictionValue;
    }

    /// <summary>Kept for scripts that set it; the world slides and sticks with <see cref="dynamicFriction"/>.</summary>
    public float staticFriction
    {
        get => staticFrictionValue;
        set => staticFrictionValue = float.IsFinite(value) ? MathF.Max(value, 0f) : staticFrictionValue;
    }

    /// <summary>0 (no bounce) to 1 (no energy lost).</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set => bouncinessValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : bouncinessValue;
    }

    public PhysicMaterialCombine frictionCombine { get; set; }

    public PhysicMaterialCombine bounceCombine { get; set; }

    internal PhysicMaterial Copy() => new(name + " (Instance)")
    {
        dynamicFrictionValue = dynamicFrictionValue,
        staticFrictionValue = staticFrictionValue,
        bouncinessValue = bouncinessValue,
        frictionCombine = frictionCombine,
        bounceCombine = bounceCombine,
    };
}
