namespace Mover;

/// <summary>Scales a value; its holder changes <see cref="MulValue"/> whenever the effect changes.</summary>
public class FloatMulModifier : ModifierBase<float>
{
    public float MulValue { get; set; } = 1f;

    public override float Apply(float val) => MulValue * val;
}
