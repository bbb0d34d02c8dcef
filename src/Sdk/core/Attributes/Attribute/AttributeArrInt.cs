namespace TolvaricLab.Character.Attributes.Attribute;

/// <summary>An integer array attribute: each element takes the integer form with its own default. Assignment stores the reference.</summary>
[Serializable]
public class AttributeArrInt : AttributeBase<int[]>
{
    public AttributeArrInt()
        : this([])
    {
    }

    public AttributeArrInt(int[] defaultValue)
        : base(defaultValue)
    {
    }

    public override int[] RecalculateValue()
    {
        var result = new int[defaultValue.Length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = AttributeStages.Int(defaultValue[i], BaseModifiers, TakeTurnsModifiers, FinalModifiers);
        }

        return result;
    }
}
