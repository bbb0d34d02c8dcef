namespace Tolvaric.SDK.ItemSpawner.PointsGenerator;

/// <summary>Marks a generated grid's root; the point icons it manages exist only while authoring.</summary>
public class RootGizmoDrawer : ScriptBehaviour
{
    public List<Transform> childPoints = new();
    public bool isIconsEnable;

    public void MakeNewIconForPoints()
    {
    }

    public void DisableAllIcons()
    {
    }

    public void ApplyNewPointIcon()
    {
    }
}
