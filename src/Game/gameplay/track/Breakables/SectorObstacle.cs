namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// An arm that swings back and forth through <see cref="rotationAngle"/> about <see cref="rotationVector"/>, centred
/// on its placed rotation. The swing's far end is an absolute angle, so an arm stands at zero local rotation under a
/// parent turned the way it should face.
/// </summary>
public class SectorObstacle : ScriptBehaviour
{
    public float rotationDuration = 1f;

    /// <summary>Degrees from one end of the swing to the other.</summary>
    public float rotationAngle = 30f;

    public Vector3 rotationVector = Vector3.UnitX;

    public Ease easing = Ease.Linear;

    /// <summary>Start at a random point of the swing, so that arms side by side swing out of step.</summary>
    public bool randomizeStart = true;

    public Tween? rotationTween;

    public void StartTween()
    {
        StepBack();
        rotationTween?.Kill();
        rotationTween = transform.DOLocalRotate(rotationVector * rotationAngle, rotationDuration)
            .SetEase(easing)
            .SetLoops(-1, LoopType.Yoyo);
        if (randomizeStart)
        {
            rotationTween.Goto(Random.Range(0f, 2f * rotationDuration), true);
        }
    }

    protected override void Start()
    {
        gameObject.SetActive(false);
        StepBack();
        StartTween();
        gameObject.SetActive(true);
    }

    protected override void OnDestroy() => rotationTween?.Kill();

    private void StepBack() => transform.localEulerAngles -= rotationVector * (rotationAngle / 2f);
}
