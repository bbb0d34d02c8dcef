/// <summary>The race camera's shake: a fading position shake of the shake point about its resting place.</summary>
public class CameraShaker : ScriptBehaviour
{
    public Transform? shakePoint;

    /// <summary>Greatest offset per axis.</summary>
    public Vector3 strength = new(0.3f, 0.3f, 0.3f);

    public float duration = 0.3f;

    public int vibrato = 10;

    public Ease ease = Ease.OutQuad;

    private Tween? shake;
    private Vector3 rest;
    private bool restKnown;

    /// <summary>
    /// Shakes the point. A shake still running is stopped and the point put back at rest first, so that shakes in
    /// quick succession each end where the point belongs rather than where the last one left it.
    /// </summary>
    public void Shake()
    {
        if (!shakePoint.IsAlive())
        {
            Debug.LogError("Camera shaker has no shake point", this);
            return;
        }

        if (!restKnown)
        {
            rest = shakePoint.localPosition;
            restKnown = true;
        }

        shake?.Kill();
        shakePoint.localPosition = rest;
        shake = shakePoint.DOShakePosition(duration, strength, vibrato, 90f, fadeOut: true).SetEase(ease);
    }

    protected override void Start()
    {
        if (!restKnown && shakePoint.IsAlive())
        {
            rest = shakePoint.localPosition;
            restKnown = true;
        }
    }

    protected override void OnDestroy() => shake?.Kill();
}
