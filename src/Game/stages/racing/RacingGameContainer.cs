namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>
/// The racing stage of a level. For now it holds only the track, through which the car movers find the
/// spline; the racing stage gives it its participants and finish.
/// </summary>
public class RacingGameContainer : BrakkelGameContainer
{
    /// <summary>The racing stage of the loaded level; set when it is created.</summary>
    public static RacingGameContainer? I;

    /// <summary>The track.</summary>
    public SplineComputer? splineComputer;

    // Unlike the other stages this one is neither put to sleep at creation nor woken by its own hook.
    protected override void Awake() => I = this;
}
