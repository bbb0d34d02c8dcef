namespace ProjectSpecific.GameplayFramework.Extensions;

/// <summary>Angles in degrees between their signed and their unsigned reading.</summary>
public static class RotationExtensions
{
    /// <summary>The angle within one turn with the dividend's sign, read as negative past 180 (350 is -10).</summary>
    public static float WrapAngle(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle;
    }

    /// <summary>A negative angle read as its positive equivalent within one turn.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0f ? angle : 360f - (-angle % 360f);
}
