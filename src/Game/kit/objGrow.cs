#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>Pulses an object's scale in x and y along a looping curve.</summary>
public class objGrow : ScriptBehaviour
{
    public AnimationCurve curve = new();
    public float t;
    public float speed = 0.5f;
    public Vector3 startScale;

    protected override void Start() => startScale = transform.localScale;

    protected override void Update()
    {
        t += Time.deltaTime * speed;
        float k = curve.Evaluate(t % 1f);
        transform.localScale = new Vector3(startScale.X * k, startScale.Y * k, 1f);
    }
}
