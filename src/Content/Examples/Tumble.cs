namespace Brakkel.Content.Examples;

/// <summary>Sets a body spinning when its object comes on, so it lands with a tumble.</summary>
public sealed class Tumble : ScriptBehaviour
{
    public Rigidbody? body;

    public Vector3 spin = new(1.5f, 1f, 0f);

    protected override void OnEnable()
    {
        if (body.IsAlive())
        {
            body.angularVelocity = spin;
        }
    }
}
