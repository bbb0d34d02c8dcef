namespace Brakkel.Content;

/// <summary>Sways the start hint from side to side, as a finger dragging would, in real time.</summary>
public sealed class HintBob : ScriptBehaviour
{
    private RectTransform? rect;
    private Vector2 rest;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        rest = rect?.anchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (rect.IsAlive())
        {
            float t = Time.unscaledTime * 2.4f;
            rect.anchoredPosition = rest + new Vector2(MathF.Sin(t) * 120f, MathF.Abs(MathF.Cos(t)) * 18f);
        }
    }
}
