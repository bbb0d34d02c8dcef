using Extensions;
using Tolvaric.Brakkel;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.ProjectSpecific.Utility;

namespace Brakkel.Content;

/// <summary>
/// The end of a level's road: the launch pad where the player's car is thrown, on the player's pad layer so the
/// bots roll over it to their stop; its flight, an arc <see cref="FlightHeight"/> high over <see cref="FlightLength"/>
/// to a landing deck past the road; three flag arches across the flight at a quarter, a half and three quarters of
/// it (green "x2", blue "x3", gold "x4") under one row; the slow motion at the pad and the wide last look at the
/// second flag.
/// </summary>
public static class RaceFinale
{
    public const string RootName = "Finale";

    /// <summary>Where the pad stands, before the end of the road.</summary>
    public const float PadBeforeEnd = 20f;

    public const float FlightLength = 35f;
    public const float FlightHeight = 6f;
    public const float FlightSeconds = 1.5f;

    /// <summary>Points of the arc, the landing among them; the animator adds two more along the deck.</summary>
    public const int FlightPoints = 6;

    /// <summary>How far the car runs on along the deck after its landing, in two steps.</summary>
    public const float RunOn = 6f;

    public const float DeckLength = 32f;
    public const float DeckWidth = 14f;

    /// <summary>The slowed time scale from the pad on, and how long the return to normal takes.</summary>
    public const float SlowPower = 0.5f;
    public const float SlowExit = 0.5f;

    /// <summary>The flags' shares of the flight, their colours and their labels.</summary>
    public static readonly (float Share, Color Color, string Label)[] Flags =
    [
        (0.25f, BrickPalette.Green, "x2"),
        (0.5f, BrickPalette.Blue, "x3"),
        (0.75f, BrickPalette.Yellow, "x4"),
    ];

    private const float ArchWidth = 15f;

    /// <summary>
    /// Real seconds the slowed time holds: longer than the camera's whole finish from the pad on (its approach in
    /// slowed time, the slowing, the orbit, the wait before the screen and the return), so the camera's rise comes
    /// behind the finish screen.
    /// </summary>
    public static float SlowSeconds => (RaceCameraRig.FinishBeginDuration / SlowPower) + RaceCameraRig.FinishEndDuration + (2f * RaceCameraRig.FinishSlowDuration) + 1f + 1f;

    /// <summary>The height of the flight at a share of its length.</summary>
    public static float HeightAt(float share) => 4f * FlightHeight * share * (1f - share);

    /// <summary>Builds the finale at the end of <paramref name="spline"/>.</summary>
    public static FinishTrampline Build(SplineComputer spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        float length = spline.CalculateLength();
        var end = spline.Evaluate(1.0);
        var endForward = Vector3.Normalize(end.forward with { Y = 0f });
        var facing = Quaternion.LookRotation(endForward, Vector3.UnitY);
        var root = ModelNodes.Child(RootName, spline.transform);
        float padAt = length - PadBeforeEnd;

        Vector3 At(float distance) => distance <= length
            ? TrackSurface.RowAt(spline, distance, length).Centre
            : end.position + (endForward * (distance - length));

        // The pad: seen only by the player's own trigger; the slow motion beside it meets the player's car body.
        var pad = FinaleModels.FinishPad(root.transform);
        pad.name = "Finish Pad";
        pad.transform.SetPositionAndRotation(At(padAt), RaceTrack.Facing(spline, padAt, length));
        var trampline = pad.AddComponent<FinishTrampline>();
        Box(pad, new Vector3(FinaleModels.PadWidth, 3f, FinaleModels.PadDepth), 0f);
        pad.layer = PhysicsLayers.PlayerPad;
        for (int k = 1; k <= FlightPoints; k++)
        {
            float share = k / (float)FlightPoints;
            var point = ModelNodes.Child("Flight Point " + k, pad.transform).transform;
            point.position = At(padAt + (FlightLength * share)) + new Vector3(0f, HeightAt(share), 0f);
            trampline.moveAnimationPoints.Add(point);
        }

        var slow = ModelNodes.Child("Slow Motion", root.transform);
        slow.transform.SetPositionAndRotation(pad.transform.position, pad.transform.rotation);
        Box(slow, new Vector3(FinaleModels.PadWidth + 2f, 4f, FinaleModels.PadDepth), 0f);
        var motion = slow.AddComponent<StartSlowMotion>();
        motion.power = SlowPower;
        motion.durationExit = SlowExit;
        motion.duration = SlowSeconds;
        slow.layer = PhysicsLayers.TrackTriggers;

        var deck = FinaleModels.LandingDeck(DeckLength, DeckWidth, root.transform);
        deck.transform.SetPositionAndRotation(end.position, facing);
        var floor = deck.AddComponent<BoxCollider>();
        floor.size = new Vector3(DeckWidth, 0.6f, DeckLength);
        floor.center = new Vector3(0f, -0.3f, DeckLength * 0.5f);
        deck.SetLayerRecursively(PhysicsLayers.Road);

        var row = ModelNodes.Child("Flags", root.transform);
        row.SetActive(false);
        var handler = row.AddComponent<BreakingFlagRegistrarsHandler>();
        handler.trampline = trampline;
        foreach (var (share, color, label) in Flags)
        {
            float at = padAt + (FlightLength * share);
            float height = HeightAt(share);
            var flag = ModelNodes.Child("Flag " + label, row.transform);
            flag.transform.SetPositionAndRotation(At(at), at <= length ? RaceTrack.Facing(spline, at, length) : facing);
            var arch = FinaleModels.FlagArch(ArchWidth, height - 0.3f, color, label, flag.transform);

            // The box stands round the flying car's body, which is a unit high over the flight path.
            Box(flag, new Vector3(ArchWidth, 3.4f, 1.6f), height - 1.2f);
            var registrar = flag.AddComponent<BreakingFlagRegistrar>();
            handler.registrars.Add(registrar);
            var tipper = flag.AddComponent<FlagTipper>();
            tipper.flag = registrar;
            tipper.arch = arch.transform;
            if (share == 0.5f)
            {
                flag.AddComponent<FovDisabler>().flagHandler = handler;
            }
        }

        row.SetLayerRecursively(PhysicsLayers.TrackTriggers);
        row.SetActive(true);
        return trampline;
    }

    /// <summary>The player's flight: about 1.5 s along the pad's arc, nose up at take-off and down to land, running on along the deck.</summary>
    public static void TuneFlight(FinishTramplineAnimator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        float past = FlightLength - PadBeforeEnd;
        animator.pathPreLastOffset = new Vector3(0f, 0.02f, past + (RunOn * 0.5f));
        animator.pathLastOffset = new Vector3(0f, 0.02f, past + RunOn);
        animator.pathDuration = FlightSeconds;
        animator.pathType = PathType.CatmullRom;
        animator.pathEase = Ease.Linear;
        animator.beginLookDirection = new Vector3(0f, 0.4f, 1f);
        animator.beginLookDuration = 0.35f;
        animator.beginLookEase = Ease.OutQuad;
        animator.endLookDirection = new Vector3(0f, -0.12f, 1f);
        animator.endLookDuration = FlightSeconds - 0.35f;
        animator.endLookEase = Ease.InOutSine;
    }

    private static void Box(GameObject at, Vector3 size, float bottom)
    {
        var box = at.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = new Vector3(0f, bottom + (size.Y * 0.5f), 0f);
    }
}
