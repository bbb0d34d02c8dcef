using ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>The colouring of one road pile: plain meshes greyed by a material, colour-variant parts by a colour id.</summary>
public class RoadDetailsDye : ScriptBehaviour
{
    public List<DefaultDye> details = new();

    public Material? grayMaterial;

    public List<ColorSystemDye> colorSystemDetails = new();

    /// <summary>The grey colour id of the colour-variant parts.</summary>
    public ColorDropdown dropdown = new();

    public void PaintToGray()
    {
        foreach (var detail in details)
        {
            detail.PaintToGray(grayMaterial!);
        }

        foreach (var detail in colorSystemDetails)
        {
            detail.PaintToGray(dropdown.item);
        }
    }

    public void PaintToDefault()
    {
        foreach (var detail in details)
        {
            detail.PaintToDefault();
        }

        foreach (var detail in colorSystemDetails)
        {
            detail.PaintToDefault();
        }
    }

    protected override void Start()
    {
        var holder = RoadObstaclesHolder.I;
        if (!holder.IsAlive())
        {
            // Nothing will ever grey this pile: it keeps its colours.
            Debug.LogError("RoadDetailsDye: the level has no RoadObstaclesHolder", this);
            return;
        }

        holder.AddDetail(this);
    }
}
