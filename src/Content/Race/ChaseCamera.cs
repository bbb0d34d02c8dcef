using Tolvaric.Brakkel.GameplayFramework;

namespace Brakkel.Content;

/// <summary>
/// The race camera for now: once the player's car is in the race, the main camera glides from wherever it was
/// to behind the car in about a second, then follows it back and up in the track's frame, looking down the
/// road, smoothed so that the car's twitches do not shake the picture.
/// </summary>
public sealed class ChaseCamera : ScriptBehaviour
{
    public float back = 10f;
    public float up = 6f;

    /// <summary>How far down the road the camera looks.</summary>
    public float lookAhead = 12f;

    public float glideSeconds = 1f;

    /// <summary>How quickly the camera closes on its place once it has arrived, per second.</summary>
    public float sharpness = 6f;

    private Transform? cameraTransform;
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private Vector3 position;
    private Quaternion rotation;
    private float elapsed;

    protected override void OnEnable()
    {
        var camera = Camera.main;
        cameraTransform = camera.IsAlive() ? camera.transform : null;
        if (cameraTransform is null)
        {
            return;
        }

        fromPosition = cameraTransform.position;
        fromRotation = cameraTransform.rotation;
        position = fromPosition;
        rotation = fromRotation;
        elapsed = 0f;
    }

    protected override void LateUpdate()
    {
        if (!cameraTransform.IsAlive())
        {
            return;
        }

        var (wantedPosition, wantedRotation) = Wanted();
        elapsed += Time.deltaTime;
        if (elapsed < glideSeconds)
        {
            float t = Mathf.SmoothStep(0f, 1f, elapsed / glideSeconds);
            position = Vector3.Lerp(fromPosition, wantedPosition, t);
            rotation = Quaternion.Slerp(fromRotation, wantedRotation, t);
        }
        else
        {
            float k = 1f - MathF.Exp(-sharpness * Time.deltaTime);
            position = Vector3.Lerp(position, wantedPosition, k);
            rotation = Quaternion.Slerp(rotation, wantedRotation, k);
        }

        cameraTransform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>The place behind and above the car in the frame of the track where the car is.</summary>
    private (Vector3 Position, Quaternion Rotation) Wanted()
    {
        var car = transform.position;
        var forward = transform.forward;
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        if (track.IsAlive())
        {
            forward = track.Project(car).forward;
        }

        forward = new Vector3(forward.X, 0f, forward.Z);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = car - (forward * back) + (Vector3.UnitY * up);
        var look = car + (forward * lookAhead) - at;
        return (at, Quaternion.LookRotation(Vector3.Normalize(look), Vector3.UnitY));
    }
}
