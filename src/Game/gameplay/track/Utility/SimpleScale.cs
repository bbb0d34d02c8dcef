/// <summary>Plays a curve-driven scale on a UI rectangle once each time <see cref="startAnimation"/> is set.</summary>
public class SimpleScale : ScriptBehaviour
{
    public int speed = 2;

    /// <summary>Not read.</summary>
    public Vector3 dir = new(0f, 1f, 0f);

    public AnimationCurve curveX = new();

    public AnimationCurve curveY = new();

    public float tmpTime;

    public RectTransform? rectTransform;

    /// <summary>Set from outside (an animation, say); cleared when the curve reaches its end.</summary>
    public bool startAnimation;

    protected override void Update()
    {
        if (!startAnimation)
        {
            return;
        }

        tmpTime = Mathf.MoveTowards(tmpTime, 1f, Time.deltaTime * speed);
        if (rectTransform.IsAlive())
        {
            rectTransform.transform.localScale = new Vector3(curveX.Evaluate(tmpTime), curveY.Evaluate(tmpTime), 1f);
        }

        if (tmpTime >= 1f)
        {
            startAnimation = false;
        }
    }
}
