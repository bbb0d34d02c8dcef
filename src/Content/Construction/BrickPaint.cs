using ProjectSpecific.Utility.ColorSystem.Adapters;

namespace Brakkel.Content;

/// <summary>
/// A car body's colour adapter: its painted bricks take the colour of the participant's colour id (the value
/// of its block colour), in the material every model of that colour shares. Colour names are not used.
/// </summary>
public sealed class BrickPaint : ColorSystemAdapter
{
    public List<MeshRenderer> painted = new();

    public override void SetColor(int colorID)
    {
        var material = ModelCache.Current.Solid(ConstructionColours.OfId(colorID));
        foreach (var renderer in painted)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    public override void SetColor(string colorName)
    {
    }
}
