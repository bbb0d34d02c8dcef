/// <summary>
/// Leans a carried pile back in proportion to how fast its figure moves. The figure's speed is measured every
/// frame; the lean is renewed every <see cref="updateDalay"/> seconds, six times, each time from the speed of
/// that moment.
/// </summary>
public class StackTilt : ScriptBehaviour
{
    private const int Renewals = 6;

    public Transform stackTransform = null!;
    public float maxAngle = 30f;
    public float maxSpeed = 6f;
    public float delay = 0.1f;
    public float updateDalay = 1f;
    public Vector3 previousPosition;
    public float speed;

    private Sequence? tilting;

    // The last lean, made again for the next one once it is over (a lean still going is left to finish alongside).
    private Tweener<Vector3>? lean;

    protected override void Start()
    {
        previousPosition = transform.position;
        tilting = Tweens.Sequence()
            .AppendInterval(updateDalay)
            .AppendCallback(Lean)
            .AppendInterval(delay)
            .SetLoops(Renewals)
            .SetTarget(this);
    }

    protected override void Update()
    {
        var position = transform.position;
        speed = Time.deltaTime > 0f ? Vector3.Distance(position, previousPosition) / Time.deltaTime : 0f;
        previousPosition = position;
    }

    protected override void OnDestroy() => tilting?.Kill();

    private void Lean()
    {
        if (!stackTransform.IsAlive())
        {
            return;
        }

        var euler = stackTransform.localEulerAngles;
        float angle = maxAngle * Mathf.Clamp01(speed / maxSpeed);
        var to = new Vector3(angle, euler.Y, euler.Z);
        if (lean is null || lean.IsActive() || !ReferenceEquals(lean.Target, stackTransform))
        {
            lean = stackTransform.DOLocalRotate(to, delay);
        }
        else
        {
            lean.Reuse(to, delay);
        }
    }
}
