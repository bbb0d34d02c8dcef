/*
 * Moves a hand along a figure eight with a coroutine that starts by itself and advances once a
 * frame. A press deactivates the object, and the disable callback then stops the coroutine and
 * clears its handle.
 */
using System.Collections;

namespace Tolvaric.Halvokin.UI.AddOns;

/// <summary>A hand drawing a figure eight until the first press of the pointer, which hides it for good.</summary>
public class FingerMove : ScriptBehaviour
{
    public RectTransform? hand;

    public Vector2 offset;

    public float scaleX = 2f;

    public float scaleY = 2f;

    public float speed = 1f;

    /// <summary>Read by nothing.</summary>
    public float _xCoef;

    public Coroutine? fingerRoutine;

    public void Play()
    {
        // The handle allows one running loop at a time, and a coroutine cannot start on an
        // inactive object.
        if (fingerRoutine is null && gameObject.activeInHierarchy)
        {
            fingerRoutine = StartCoroutine(Move());
        }
    }

    public void Stop()
    {
        if (fingerRoutine is not null)
        {
            StopCoroutine(fingerRoutine);
            fingerRoutine = null;
        }
    }

    protected override void Start() => Play();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            gameObject.SetActive(false);
        }
    }

    protected override void OnDisable() => Stop();

    private IEnumerator Move()
    {
        float a = 0f;
        while (true)
        {
            a += Time.deltaTime * speed;
            if (hand.IsAlive())
            {
                float cos = MathF.Cos(a);
                // Since sin·cos is half of sin 2a, the height swings twice per sweep and peaks at
                // half of scaleY: with both scales 2, x spans ±2 and y ±1 around the offset.
                hand.anchoredPosition = new Vector2((cos * scaleX) + offset.X, (MathF.Sin(a) * cos * scaleY) + offset.Y);
            }

            yield return null;
        }
    }
}
