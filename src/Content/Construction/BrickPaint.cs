using ProjectSpecific.Utility.ColorSystem.Adapters;

namespace Brakkel.Content;

/// <summary>
/// A car body's colour adapter: the body's painted bricks share one material of their own, set to the colour
/// of the participant's colour id (the value of its block colour). Colour names are not used.
/// </summary>
public sealed class BrickPaint : ColorSystemAdapter
{
    public List<MeshRenderer> painted = new();

    private Material? paint;

    public override void SetColor(int colorID)
    {
        paint ??= new Material(Shader.Standard) { name = "Car paint" };
        paint.color = ConstructionColours.OfId(colorID);
        foreach (var renderer in painted)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = paint;
            }
        }
    }

    public override void SetColor(string colorName)
    {
    }
}
