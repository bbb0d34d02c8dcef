/*
 * Holds a float whose recalculation runs the default through the float stages with its three
 * modifier lists.
 */
namespace TolvaricLab.Character.Attributes.Attribute;

[Serializable]
public class AttributeFloat : AttributeBase<float>
{
    public AttributeFloat(float defaultValue = 0f)
        : base(defaultValue)
    {
    }

    public override float RecalculateValue() => AttributeStages.Float(defaultValue, BaseModifiers, TakeTurnsModifiers, FinalModifiers);
}
