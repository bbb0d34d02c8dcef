/// <summary>A decoration that swells to <see cref="punch"/> and back, rests, and does it again the other way round.</summary>
public class Bouncer : ScriptBehaviour
{
    /// <summary>The scale reached at the top of a bounce.</summary>
    public Vector3 punch;

    public float durationFirstScale;

    public float durationSecondScale;

    public Ease ease;

    /// <summary>Seconds of rest after each bounce.</summary>
    public float chillTime;

    public Sequence? animation;

    protected override void Awake()
    {
        animation = Tweens.Sequence()
            .Append(transform.DOScale(punch, durationFirstScale).SetEase(ease))
            .Append(transform.DOScale(Vector3.One, durationSecondScale))
            .AppendInterval(chillTime)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    protected override void OnDestroy() => animation?.Kill();
}
