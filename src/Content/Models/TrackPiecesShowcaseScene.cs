namespace Brakkel.Content;

/// <summary>
/// The race track's pieces seen the way a racer sees them: a car on a full-width road with its nitro
/// going, the race's chase camera behind it with the wind streaks, and ahead a pair of speed gates, loot,
/// a barrier, barrels, the sliding block, a boost strip, a ramp,
/// and the finale's launch pad and first flag arch.
/// </summary>
public sealed class TrackPiecesShowcaseScene : IScene
{
    public const string SceneName = "TrackPiecesShowcase";

    /// <summary>Where the race's chase camera hangs behind and above its car.</summary>
    private static readonly Vector3 ChaseOffset = new(0f, 6f, -10f);

    /// <summary>How far ahead of its car the chase camera looks.</summary>
    private const float LookAhead = 12f;

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        SceneLook.Atmosphere(30f, 90f, 40f);
        var camera = SceneLook.MainCamera(ChaseOffset, new Vector3(0f, 0f, LookAhead));
        SceneLook.Sun(new Vector3(52f, -35f, 0f));

        var cache = ModelCache.Current;
        var grass = new GameObject("Grass");
        ModelNodes.Dress(grass, PrimitiveMeshes.Plane(200f, 20), cache.Solid(BrickPalette.Floor));
        grass.transform.position = new Vector3(0f, -0.03f, 0f);
        TrackModels.Road(80f, TrackSurface.RoadHalfWidth * 2f).transform.position = new Vector3(0f, 0f, -6f);

        var car = CarModels.Build(0, BrickPalette.Players[0]);
        var driver = FigureModels.Build(BrickPalette.Players[0]);
        FigureModels.SeatIn(driver, car.DriverSeat);
        foreach (var nitro in EffectModels.Nitro(car))
        {
            nitro.Play();
            nitro.Simulate(0.2f);
        }

        foreach (var wind in EffectModels.WindStreaks(camera.transform))
        {
            wind.Play();
            wind.Simulate(0.5f);
        }

        LayPieces(new Vector3(0f, 0f, 10f));
    }

    /// <summary>
    /// Every track piece on a full-width road, from <paramref name="start"/> on along +z: a green and a red
    /// speed gate side by side, loot in both halves, a barrier and barrels, the sliding block, a boost strip, a ramp,
    /// the launch pad and a flag arch last.
    /// </summary>
    internal static void LayPieces(Vector3 start)
    {
        float half = TrackPieceModels.SpeedGateWidth * 0.5f + BrickModels.Pitch * 2f;
        TrackPieceModels.SpeedGate(1.5f).Root.transform.position = start + new Vector3(-half, 0f, 2.5f);
        TrackPieceModels.SpeedGate(0.7f).Root.transform.position = start + new Vector3(half, 0f, 2.5f);
        TrackPieceModels.Loot().Root.transform.position = start + new Vector3(-3f, 0f, 6f);
        TrackPieceModels.Loot().Root.transform.SetPositionAndRotation(start + new Vector3(3f, 0f, 6.5f), Quaternion.Euler(0f, 70f, 0f));
        TrackPieceModels.Barrier().transform.position = start + new Vector3(-4f, 0f, 10f);
        TrackPieceModels.Barrels().Root.transform.position = start + new Vector3(3f, 0f, 10f);
        TrackPieceModels.MovingBlock().transform.position = start + new Vector3(0.5f, 0f, 14f);
        FinaleModels.BoostStrip(TrackSurface.RoadHalfWidth * 2f).transform.position = start + new Vector3(0f, 0f, 18f);
        TrackModels.Ramp(5f, 5f, 0.8f, BrickPalette.Orange).transform.position = start + new Vector3(-3f, 0f, 21f);
        FinaleModels.FinishPad().transform.position = start + new Vector3(0f, 0f, 28f);
        FinaleModels.FlagArch(15f, 3f, BrickPalette.Green, "x2").transform.position = start + new Vector3(0f, 0f, 33f);
    }
}
