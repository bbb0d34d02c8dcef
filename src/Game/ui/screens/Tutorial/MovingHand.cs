/*
 * Slides a hand with endless yoyo tweens, kept in one list so that destruction can kill them.
 * Waking starts a coroutine that tweens x first and adds y a second later, while LeftRightMove
 * tweens both axes together from the start point.
 */
using System.Collections;

namespace Tolvaric.Ostrevin;

/// <summary>A hand sliding between two points, endlessly there and back, until it is destroyed.</summary>
public class MovingHand : ScriptBehaviour
{
    public RectTransform? handContainer;

    public RectTransform? startPoint;

    public RectTransform? endPoint;

    public float duration = 1f;

    public List<Tween> animations = new();

    /// <summary>Puts the hand at the start and slides it to the end and back, endlessly.</summary>
    public void LeftRightMove()
    {
        if (!handContainer.IsAlive() || !startPoint.IsAlive() || !endPoint.IsAlive())
        {
            return;
        }

        handContainer.anchoredPosition = startPoint.anchoredPosition;
        animations.Add(handContainer.DOAnchorPos(endPoint.anchoredPosition, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    protected override void Awake()
    {
        animations = new List<Tween>();
        StartCoroutine(Slide());
    }

    protected override void OnDestroy()
    {
        // Endless loops never complete by themselves, so each one has to be killed here.
        foreach (var tween in animations)
        {
            tween.Kill();
        }

        animations.Clear();
    }

    private IEnumerator Slide()
    {
        if (!handContainer.IsAlive() || !startPoint.IsAlive() || !endPoint.IsAlive())
        {
            yield break;
        }

        // This starts from the hand's current x, without first placing it at the start point.
        animations.Add(handContainer.DOAnchorPosX(endPoint.anchoredPosition.X, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        yield return new WaitForSeconds(1f);
        // The objects may have been destroyed during the wait, so they are checked again.
        if (handContainer.IsAlive() && startPoint.IsAlive())
        {
            // Half the duration gives two vertical cycles per horizontal one: with duration 1, y
            // returns every second and x every two.
            animations.Add(handContainer.DOAnchorPosY(startPoint.anchoredPosition.Y, duration / 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        }
    }
}
