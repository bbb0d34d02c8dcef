namespace Mover;

/// <summary>A chain of modifiers over a float (a speed limit, an acceleration).</summary>
public class FloatModifierProcessor : ModifierProcessorBase<float>
{
}
