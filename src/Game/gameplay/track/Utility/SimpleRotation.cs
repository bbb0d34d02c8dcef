/// <summary>Turns its object steadily, in world space.</summary>
public class SimpleRotation : ScriptBehaviour
{
    /// <summary>Degrees per second along <see cref="dir"/>.</summary>
    public int speed = 10;

    public Vector3 dir = new(0f, 1f, 0f);

    protected override void Update()
    {
        transform.Rotate(dir * Time.deltaTime * speed, Space.World);
    }
}
