using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.UI.AddOns;

/// <summary>Spins a rect endlessly about its z axis in unscaled time, as reward rays turn behind a prize.</summary>
public class RectRotator : View
{
    /// <summary>Seconds per full turn.</summary>
    public float rotationSpeed = 8f;

    public RectTransform? rotationRect;

    [NonSerialized]
    public Tween? animation;

    public void Play()
    {
        animation?.Kill();
        animation = null;
        if (!rotationRect.IsAlive())
        {
            return;
        }

        var turning = rotationRect.transform;
        turning.localRotation = Quaternion.Identity;
        animation = turning.DOLocalRotate(new Vector3(0f, 0f, 360f), rotationSpeed, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    public void Stop()
    {
        animation?.Kill();
        animation = null;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
