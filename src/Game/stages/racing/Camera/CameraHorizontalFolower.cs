/// <summary>
/// Knows how wide its camera sees, to keep a target from the screen's edges. Its sideways move is kept for the
/// scenes that may want it; nothing starts it.
/// </summary>
public class CameraHorizontalFolower : ScriptBehaviour
{
    private const float StepDuration = 0.4f;
    private const float StepPause = 0.7f;

    public Transform? target;

    public Camera? cam;

    /// <summary>Share of half the view kept clear at either edge.</summary>
    public float distanceFromScreenEdge = 0.3f;

    /// <summary>Not read.</summary>
    public float moveDuration = 2f;

    /// <summary>The camera's horizontal field of view in degrees, worked out when it starts.</summary>
    public float cameraHFOV;

    /// <summary>The unsigned angle between two directions seen from above.</summary>
    public static float VectorsAngleXZ(Vector3 a, Vector3 b) => Vector3.Angle(new Vector3(a.X, 0f, a.Z), new Vector3(b.X, 0f, b.Z));

    public void StartHorizontalMove()
    {
    }

    /// <summary>Stops nothing: the move is never started.</summary>
    public void StopHorizontalMove()
    {
    }

    protected override void Start()
    {
        if (cam.IsAlive())
        {
            float half = cam.fieldOfView * 0.5f * Mathf.Deg2Rad;
            cameraHFOV = 2f * MathF.Atan(MathF.Tan(half) * cam.aspect) * Mathf.Rad2Deg;
        }
    }

    /// <summary>
    /// A routine for the caller to start: each frame, when the target drifts toward an edge, moves the camera
    /// sideways by the target's local x.
    /// </summary>
    public System.Collections.IEnumerator HorizontalMove()
    {
        while (true)
        {
            if (cam.IsAlive() && target.IsAlive())
            {
                var camera = cam.transform;
                float angle = VectorsAngleXZ(camera.forward, target.position - camera.position);
                float limit = (cameraHFOV * 0.5f) - (cameraHFOV * 0.5f * distanceFromScreenEdge);
                if (angle > limit)
                {
                    camera.DOBlendableMoveBy(camera.right * target.localPosition.X, StepDuration);
                    yield return new WaitForSeconds(StepPause);
                }
            }

            yield return null;
        }
    }
}
