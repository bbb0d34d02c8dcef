/*
 * Computes an attribute's value from its default and three modifier lists, changing none of them.
 * The base and final lists are summed before use, while the middle list acts on the running value
 * one modifier at a time, so its order counts. Each modifier's type is checked before it is used.
 */
using TolvaricLab.Character.Attributes.Modifier;

namespace TolvaricLab.Character.Attributes.Attribute;

/// <summary>The three-stage recalculation shared by the numeric attribute kinds, in a float and an integer form.</summary>
public static class AttributeStages
{
    /// <summary>Base stage, turn by turn (where the roles swap: a factor adds, a real scales), then final.</summary>
    public static float Float(float defaultValue, List<AttributeBaseModifier> baseModifiers, List<AttributeTakeTurnsModifier> turns, List<AttributeFinalModifier> finalModifiers)
    {
        var (baseFactor, baseReal) = Sums(baseModifiers);
        // Default 100 with real 10 and factor 0.5 gives (100 + 10) * 1.5 = 165.
        float a = (defaultValue + baseReal) * (baseFactor + 1f);
        foreach (var m in turns)
        {
            switch (Checked(m))
            {
                case AttributeModifierType.Factor:
                    a += m.Value;
                    break;
                case AttributeModifierType.Real:
                    // Scales the running value, so order matters: from 100, real 0.5 then factor
                    // 10 gives 160, the reverse 165.
                    a += a * m.Value;
                    break;
            }
        }

        var (finalFactor, finalReal) = Sums(finalModifiers);
        return (a + finalReal) * (finalFactor + 1f);
    }

    /// <summary>The integer form: every real part is floored toward negative infinity, and each stage's result too.</summary>
    public static int Int(int defaultValue, List<AttributeBaseModifier> baseModifiers, List<AttributeTakeTurnsModifier> turns, List<AttributeFinalModifier> finalModifiers)
    {
        var (baseFactor, baseReal) = Sums(baseModifiers);
        // Floors the summed reals, not each one, so two reals of 0.5 add 1.
        int a = Floor((baseFactor + 1f) * (defaultValue + Floor(baseReal)));
        foreach (var m in turns)
        {
            switch (Checked(m))
            {
                case AttributeModifierType.Factor:
                    a += Floor(m.Value);
                    break;
                case AttributeModifierType.Real:
                    // Floors the multiplier first: 0.5 changes nothing, 1 doubles the value and
                    // -0.5 brings it to 0.
                    a += Floor(m.Value) * a;
                    break;
            }
        }

        var (finalFactor, finalReal) = Sums(finalModifiers);
        return Floor((finalFactor + 1f) * (a + Floor(finalReal)));
    }

    /// <summary>
    /// Rounds -0.5 to -1, where the cast alone would give 0.
    /// </summary>
    private static int Floor(float x) => (int)MathF.Floor(x);

    private static (float Factor, float Real) Sums<TModifier>(List<TModifier> list)
        where TModifier : AttributeModifierBase
    {
        float factor = 0f, real = 0f;
        foreach (var m in list)
        {
            switch (Checked(m))
            {
                case AttributeModifierType.Factor:
                    factor += m.Value;
                    break;
                case AttributeModifierType.Real:
                    real += m.Value;
                    break;
            }
        }

        return (factor, real);
    }

    /// <summary>
    /// None passes but matches no case in the calling switches, which is how it is skipped; an
    /// undeclared value throws.
    /// </summary>
    private static AttributeModifierType Checked(AttributeModifierBase m) => m.AttributeModifierType switch
    {
        AttributeModifierType.None or AttributeModifierType.Factor or AttributeModifierType.Real => m.AttributeModifierType,
        _ => throw new ArgumentOutOfRangeException(nameof(m), m.AttributeModifierType, "Unknown attribute modifier type"),
    };
}
