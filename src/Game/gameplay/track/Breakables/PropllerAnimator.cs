/// <summary>A propeller or windmill that turns in steps of <see cref="rotationAngle"/> about its forward axis.</summary>
public class PropllerAnimator : ScriptBehaviour
{
    private const int StepsPerLoop = 4;

    /// <summary>Seconds per step.</summary>
    public float rotateDelay = 2f;

    /// <summary>Degrees per step.</summary>
    public float rotationAngle = 90f;

    /// <summary>The ease of each step.</summary>
    public AnimationCurve? rotateProgressCurve;

    /// <summary>Start at a random point of the first step.</summary>
    public bool skipRandomTimeOnStart;

    /// <summary>Start turned by 45 degrees half of the time.</summary>
    public bool randomRotationOnStart;

    private Sequence? sequence;

    protected override void Start()
    {
        gameObject.SetActive(false);
        if (randomRotationOnStart)
        {
            float turn = Random.value < 0.5f ? 45f : 0f;
            transform.localEulerAngles += new Vector3(0f, 0f, turn);
        }

        sequence = Tweens.Sequence();
        for (int i = 0; i < StepsPerLoop; i++)
        {
            var step = transform.DOBlendableLocalRotateBy(new Vector3(0f, 0f, rotationAngle), rotateDelay);
            if (rotateProgressCurve is not null)
            {
                step.SetEase(rotateProgressCurve);
            }

            sequence.Append(step);
        }

        sequence.SetLoops(-1).SetTarget(this);
        if (skipRandomTimeOnStart)
        {
            sequence.Goto(Random.Range(0f, rotateDelay), true);
        }

        gameObject.SetActive(true);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
