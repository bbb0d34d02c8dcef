/// <summary>
/// The race camera's effects, registered in the level's dependency manager where the track pieces find them.
/// </summary>
public class RacingCamera : ScriptBehaviour
{
    /// <summary>Widens the view for a moment: a speed boost.</summary>
    public void IncreseFovEffect()
    {
    }

    /// <summary>Narrows the view for a moment: a slowing gate.</summary>
    public void ReduseFovEffect()
    {
    }

    /// <summary>Shakes the view: a hit.</summary>
    public void ShakeCamera()
    {
    }
}
