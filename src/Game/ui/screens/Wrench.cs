/// <summary>
/// One wrench flying from the reward to the wrench counter: a hop outward in a random direction, a short rest,
/// then the way to the counter, swelling and shrinking on the way, in scaled time.
/// </summary>
public class Wrench : ScriptBehaviour
{
    public RectTransform? rectTransform;

    /// <summary>Seconds of the whole flight, the rest between its halves aside.</summary>
    public float duration = 1.2f;

    /// <summary>How far the outward hop goes.</summary>
    public float radius = 120f;

    /// <summary>Not read: the flight's eases are its own.</summary>
    public Ease ease = Ease.OutExpo;

    [NonSerialized]
    public Sequence? animation;

    /// <summary>Seconds the wrench rests between the hop and the way to the counter.</summary>
    public const float Rest = 0.1f;

    /// <summary>Flies to <paramref name="toCounter"/> (world space), then destroys itself and calls <paramref name="onComplete"/>.</summary>
    public void StartAnimation(Vector3 toCounter, Action? onComplete)
    {
        animation?.Kill();
        var hop = Random.insideUnitCircle * radius;
        var outward = new Vector3(hop.X, hop.Y, 0f);
        var start = transform.position;
        float half = duration / 2f;
        animation = Tweens.Sequence()
            .Append(transform.DOBlendableMoveBy(outward, half).SetEase(Ease.OutExpo))
            .AppendInterval(Rest)
            .Append(transform.DOBlendableMoveBy(toCounter - start, half).SetEase(Ease.InExpo))
            .Join(transform.DOScale(1.5f, duration / 4f).SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo))
            .Join(transform.DOBlendableMoveBy(-outward, half).SetEase(Ease.InExpo));
        animation.OnComplete(() =>
        {
            Object.Destroy(gameObject);
            onComplete?.Invoke();
        });
    }

    protected override void OnDestroy() => animation?.Kill();
}
