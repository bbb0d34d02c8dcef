/// <summary>A figure's look: the renderers of its body and of its T-shirt.</summary>
public class LegoMenView : ScriptBehaviour
{
    public List<SkinnedMeshRenderer>? genetalMeshRenderers = new();
    public List<SkinnedMeshRenderer>? tshirtMeshRenderers = new();

    /// <summary>Gives the body and the T-shirt their own materials; nothing happens when either list is missing.</summary>
    public void SetMaterial(Material? general, Material? tshirt)
    {
        if (genetalMeshRenderers is null || tshirtMeshRenderers is null)
        {
            return;
        }

        foreach (var renderer in genetalMeshRenderers)
        {
            renderer.material = general;
        }

        foreach (var renderer in tshirtMeshRenderers)
        {
            renderer.material = tshirt;
        }
    }
}
