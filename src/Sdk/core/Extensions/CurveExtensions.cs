namespace Extensions;

/// <summary>The game's curve helpers.</summary>
public static class CurveExtensions
{
    /// <summary>Maps every key's value into startPercent + value × sizePercent, tangents scaled alike; changes the curve itself.</summary>
    public static AnimationCurve ModifyCurve(this AnimationCurve curve, float startPercent, float sizePercent)
    {
        var keys = curve.keys;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].value = startPercent + (keys[i].value * sizePercent);
            keys[i].inTangent *= sizePercent;
            keys[i].outTangent *= sizePercent;
        }

        curve.keys = keys;
        return curve;
    }

    /// <summary>A copy of the particle value switched to a single constant.</summary>
    public static MinMaxCurve SetConstant(this MinMaxCurve curve, float value)
    {
        curve.constant = value;
        return curve;
    }
}
