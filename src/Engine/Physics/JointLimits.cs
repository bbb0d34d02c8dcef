namespace Brakkel.Engine;

/// <summary>The angles in degrees a <see cref="HingeJoint"/> may turn between, measured from where it was made.</summary>
public struct JointLimits
{
    public float min { get; set; }

    public float max { get; set; }

    /// <summary>Kept for scripts that set it; limits stop without a bounce.</summary>
    public float bounciness { get; set; }
}
