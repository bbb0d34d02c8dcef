/// <summary>
/// The level's holder of the road detail piles' dyes: all piles go grey while the player's car is complete and
/// take their colours back when it is not. Piles registered while grey start grey.
/// </summary>
public class RoadObstaclesHolder : ScriptBehaviour
{
    private static RoadObstaclesHolder? i;

    public List<RoadDetailsDye> roadHeapDetails = new();

    /// <summary>The piles are grey now.</summary>
    public bool isGrayState;

    /// <summary>The level's holder; a destroyed one counts as none.</summary>
    public static RoadObstaclesHolder? I => i.IsAlive() ? i : null;

    public void AddDetail(RoadDetailsDye dye)
    {
        roadHeapDetails.Add(dye);
        if (isGrayState)
        {
            dye.PaintToGray();
        }
    }

    public void PaintHeapsToGray()
    {
        isGrayState = true;
        foreach (var dye in roadHeapDetails)
        {
            if (dye.IsAlive())
            {
                dye.PaintToGray();
            }
        }
    }

    public void PaintHeapsToDefault()
    {
        isGrayState = false;
        foreach (var dye in roadHeapDetails)
        {
            if (dye.IsAlive())
            {
                dye.PaintToDefault();
            }
        }
    }

    protected override void Awake() => i = this;

    // The next level's piles must not find this level's holder.
    protected override void OnDestroy()
    {
        if (i == this)
        {
            i = null;
        }
    }
}
