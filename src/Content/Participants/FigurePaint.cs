namespace Brakkel.Content;

/// <summary>The parts of a block figure that wear its participant's colour.</summary>
public sealed class FigurePaint : ScriptBehaviour
{
    public List<MeshRenderer> shirt = new();

    /// <summary>Gives the shirt parts a material of their own in <paramref name="color"/>.</summary>
    public void Paint(Color color)
    {
        Material? own = null;
        foreach (var part in shirt)
        {
            if (!part.IsAlive())
            {
                continue;
            }

            own ??= new Material(Shader.Standard) { name = "Shirt", color = color };
            part.sharedMaterial = own;
        }
    }
}
