/*
 * Holds two colours and a flag that the constructors and the color setter keep in step with them.
 * The caller draws the random number, so the struct keeps no random state.
 */
namespace Brakkel.Engine;

/// <summary>A particle colour: one colour, or a random blend between two for each particle.</summary>
[Serializable]
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        colorMin = color;
        colorMax = color;
        isRange = false;
    }

    public MinMaxGradient(Color min, Color max)
    {
        colorMin = min;
        colorMax = max;
        isRange = true;
    }

    public Color colorMin;
    public Color colorMax;
    public bool isRange;

    public Color color
    {
        readonly get => colorMax;
        set
        {
            colorMin = value;
            colorMax = value;
            isRange = false;
        }
    }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>
    /// Without a range the argument is ignored; constructor and setter then store the same colour
    /// twice.
    /// </summary>
    public readonly Color Evaluate(float random) => isRange ? Color.Lerp(colorMin, colorMax, random) : colorMax;
}
