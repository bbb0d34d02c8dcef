#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>Moves an object's chosen local axes along a looping curve, as multiples of where it started.</summary>
public class objTranslate : ScriptBehaviour
{
    public AnimationCurve curve = new();
    public float t;
    public float speed = 0.5f;
    public Vector3 startPosition;
    public bool AxisX;
    public bool AxisY;
    public bool AxisZ;

    protected override void Start() => startPosition = transform.localPosition;

    protected override void Update()
    {
        t += Time.deltaTime * speed;
        float k = curve.Evaluate(t % 1f);
        var p = transform.localPosition;
        transform.localPosition = new Vector3(AxisX ? startPosition.X * k : p.X, AxisY ? startPosition.Y * k : p.Y, AxisZ ? startPosition.Z * k : p.Z);
    }
}
