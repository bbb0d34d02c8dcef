using System.Collections;
using System.Globalization;

namespace Tolvaric.Ostrevin.UI;

/// <summary>A countdown label: each step pops in, wobbles, spins away, and the last says "GO!" before the label hides.</summary>
public class Timer : ScriptBehaviour
{
    public Text? timerText;

    /// <summary>Seconds of scaled time per step.</summary>
    public float delay = 1f;

    public Vector3 scale = Vector3.One;

    public Ease ease = Ease.OutQuad;

    public float awaitBeforeRotationTime;

    public float firsScaleTime;

    public float rotationTime;

    public float secondScaleTime;

    /// <summary>Euler degrees.</summary>
    public Vector3 rotateTarget;

    public Vector3 punch;

    public float punchTime;

    public int count = 3;

    public void StartTimer()
    {
        if (!timerText.IsAlive())
        {
            Debug.LogError("Timer has no text", this);
            return;
        }

        timerText.gameObject.SetActive(true);
        StartCoroutine(CountDown(timerText));
    }

    private IEnumerator CountDown(Text text)
    {
        var t = text.transform;
        for (int i = count; i >= 0; i--)
        {
            text.text = i == 0 ? "GO!" : i.ToString(CultureInfo.InvariantCulture);
            t.localScale = Vector3.Zero;
            t.localRotation = Quaternion.Identity;

            // Read once the scale is reset, as the step's shrink target, so the spin always shrinks to nothing.
            var half = t.localScale * 0.5f;
            var step = Tweens.Sequence().SetTarget(t);
            step.Append(t.DOScale(scale, firsScaleTime).SetEase(ease));
            step.Append(t.DOPunchScale(punch, punchTime, 10, 1f));
            step.AppendInterval(awaitBeforeRotationTime);
            step.Append(t.DOLocalRotate(rotateTarget, rotationTime).SetEase(ease));
            step.Join(t.DOScale(half, rotationTime).SetEase(ease));
            step.Append(t.DOLocalRotate(Vector3.Zero, rotationTime).SetEase(ease));
            step.Join(t.DOScale(Vector3.Zero, secondScaleTime).SetEase(ease));
            yield return new WaitForSeconds(delay);
        }

        text.gameObject.SetActive(false);
    }
}
