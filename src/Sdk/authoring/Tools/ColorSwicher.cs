/// <summary>Swaps the materials of its children: the first old material matched gives the new one at its index.</summary>
public class ColorSwicher : ScriptBehaviour
{
    public List<Material> oldMaterials = new();
    public List<Material> newMaterials = new();

    public void SwichColor()
    {
        foreach (Transform child in transform)
        {
            if (child.GetComponent<MeshRenderer>() is not { } renderer)
            {
                continue;
            }

            int index = oldMaterials.IndexOf(renderer.sharedMaterial!);
            if (index >= 0)
            {
                renderer.sharedMaterial = newMaterials[index];
            }
        }
    }
}
