using Tolvaric.Brakkel.GameplayFramework;

namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// The flight of a car thrown by the finish trampoline: along the trampoline's points and on to a landing in the
/// track's frame, the nose turning up at take-off and down to land, stepped with physics.
/// </summary>
public class FinishTramplineAnimator : ScriptBehaviour
{
    private const int PathResolution = 10;

    /// <summary>Offsets of the two points after the path, in the frame of the track at the landing.</summary>
    public Vector3 pathPreLastOffset;

    public Vector3 pathLastOffset;

    public float pathDuration = 1f;

    public PathType pathType = PathType.CatmullRom;

    public Ease pathEase = Ease.Linear;

    /// <summary>The nose's direction at take-off, in the frame of the track at the start.</summary>
    public Vector3 beginLookDirection = Vector3.UnitZ;

    public float beginLookDuration = 0.5f;

    public Ease beginLookEase = Ease.OutQuad;

    /// <summary>The nose's direction for the landing, also in the frame of the track at the start.</summary>
    public Vector3 endLookDirection = Vector3.UnitZ;

    public float endLookDuration = 0.5f;

    public Ease endLookEase = Ease.InOutQuad;

    /// <summary>Flies <paramref name="tr"/> along <paramref name="points"/> and the landing; the returned flight has started.</summary>
    public Sequence Animate(Transform tr, Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(tr);
        ArgumentNullException.ThrowIfNull(points);
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        var start = tr.rotation;
        var landingAt = points.Length > 0 ? points[^1] : tr.position;
        var landing = start;
        if (track.IsAlive())
        {
            start = Frame(track, track.Project(tr.position));
            var sample = track.Project(landingAt);
            landingAt = sample.position;
            landing = Frame(track, sample);
        }
        else
        {
            Debug.LogError("Finish trampoline animator finds no track: the flight keeps the car's own frame", this);
        }

        var path = new Vector3[points.Length + 2];
        points.CopyTo(path, 0);
        path[^2] = landingAt + (landing * pathPreLastOffset);
        path[^1] = landingAt + (landing * pathLastOffset);

        // Both looks are taken from the start's frame, not the landing's.
        var firstLook = Look(start * beginLookDirection, start);
        var secondLook = Look(start * endLookDirection, start);
        var looks = Tweens.Sequence()
            .Append(tr.DOLocalRotate(firstLook.eulerAngles, beginLookDuration).SetEase(beginLookEase))
            .Append(tr.DOLocalRotate(secondLook.eulerAngles, endLookDuration).SetEase(endLookEase));
        return Tweens.Sequence()
            .Append(tr.DOPath(path, pathDuration, pathType, PathResolution).SetEase(pathEase))
            .Join(looks)
            .SetUpdate(TweenClock.Physics)
            .SetTarget(tr);
    }

    /// <summary>
    /// The track's frame at a sample, its forward taken from the way the spline runs there: a sample projected onto the
    /// very end of a spline can carry a reversed forward, which would land the car behind its take-off.
    /// </summary>
    private static Quaternion Frame(SplineComputer track, in SplineSample sample)
    {
        const double Step = 0.001;
        double from = Math.Max(0.0, sample.percent - Step);
        double to = Math.Min(1.0, from + Step);
        var along = track.EvaluatePosition(to) - track.EvaluatePosition(from);
        var forward = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : sample.forward;
        return Quaternion.LookRotation(forward, sample.up);
    }

    private static Quaternion Look(Vector3 direction, Quaternion fallback)
        => direction.LengthSquared() > 1e-8f ? Quaternion.LookRotation(direction, Vector3.UnitY) : fallback;
}
