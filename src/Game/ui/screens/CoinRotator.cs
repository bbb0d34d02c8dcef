/// <summary>The track coin's idle motion: it bobs up and down while turning a full circle, over and over.</summary>
public class CoinRotator : ScriptBehaviour
{
    public const float Bob = 0.5f;
    public const float BobDuration = 0.7f;
    public const float TurnDuration = 2.5f;

    [NonSerialized]
    public Sequence? tween;

    protected override void Start()
    {
        tween = Tweens.Sequence()
            .Append(transform.DOBlendableLocalMoveBy(new Vector3(0f, Bob, 0f), BobDuration).SetEase(Ease.Linear))
            .Append(transform.DOBlendableLocalMoveBy(new Vector3(0f, -Bob, 0f), BobDuration).SetEase(Ease.Linear))
            .Insert(0f, transform.DOLocalRotate(new Vector3(0f, 360f, 0f), TurnDuration, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => tween?.Kill();
}
