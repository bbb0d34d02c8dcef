namespace Tolvaric.Brakkel.Shop;

/// <summary>Turns its object endlessly about an axis; a line-up pedestal carries one, idle until started.</summary>
public class Rotator : ScriptBehaviour
{
    /// <summary>The Euler angles turned through in one loop.</summary>
    public Vector3 axisRotation = new(0f, 360f, 0f);

    /// <summary>Seconds per loop.</summary>
    public float duration = 8f;

    private Tween? animation;

    public void StartRotator()
    {
        animation?.Kill();
        transform.rotation = Quaternion.Identity;
        animation = transform.DOLocalRotate(axisRotation, duration, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    public void StopRotator()
    {
        animation?.Kill();
        animation = null;
    }

    protected override void OnDestroy() => StopRotator();
}
