namespace TolvaricLab.Character.Attributes.Attribute;

/// <summary>The float form per component; a modifier's value applies to x, y and z alike.</summary>
[Serializable]
public class AttributeVector3 : AttributeBase<Vector3>
{
    public AttributeVector3()
        : this(Vector3.Zero)
    {
    }

    public AttributeVector3(Vector3 defaultValue)
        : base(defaultValue)
    {
    }

    public override Vector3 RecalculateValue() => new(
        AttributeStages.Float(defaultValue.X, BaseModifiers, TakeTurnsModifiers, FinalModifiers),
        AttributeStages.Float(defaultValue.Y, BaseModifiers, TakeTurnsModifiers, FinalModifiers),
        AttributeStages.Float(defaultValue.Z, BaseModifiers, TakeTurnsModifiers, FinalModifiers));
}
