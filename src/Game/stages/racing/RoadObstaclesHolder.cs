/// <summary>
/// The level's holder of the road detail piles' dyes. For now it only keeps whether the piles are grey; the road
/// detail piles register with it and are dyed by it.
/// </summary>
public class RoadObstaclesHolder : ScriptBehaviour
{
    private static RoadObstaclesHolder? i;

    /// <summary>The piles are grey now.</summary>
    public bool isGrayState;

    /// <summary>The level's holder; a destroyed one counts as none.</summary>
    public static RoadObstaclesHolder? I => i.IsAlive() ? i : null;

    public void PaintHeapsToGray() => isGrayState = true;

    public void PaintHeapsToDefault() => isGrayState = false;

    protected override void Awake() => i = this;
}
