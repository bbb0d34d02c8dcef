/*
 * Holds an integer recalculated through the flooring stages, so each stage hands on a whole
 * number.
 */
namespace TolvaricLab.Character.Attributes.Attribute;

[Serializable]
public class AttributeInt : AttributeBase<int>
{
    public AttributeInt(int defaultValue = 0)
        : base(defaultValue)
    {
    }

    public override int RecalculateValue() => AttributeStages.Int(defaultValue, BaseModifiers, TakeTurnsModifiers, FinalModifiers);
}
