namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>Throws a ball from where it stands at the point its clicker aims at, each time a finger goes down.</summary>
public class Shooter : ScriptBehaviour
{
    public float ballSpeed;

    public BallScript? ballPrefab;

    public ProjectionClicker2? pc;

    public void Shoot()
    {
        if (!ballPrefab.IsAlive() || !pc.IsAlive())
        {
            return;
        }

        var from = transform.position;
        var ball = Object.Instantiate(ballPrefab, from, Quaternion.Identity);
        Vector3 target = (Vector2z)pc.cursorTarget;
        var direction = target - from;
        if (ball.TryGetComponent<Rigidbody>(out var body) && direction.LengthSquared() > 0f)
        {
            body.velocity = ballSpeed * Vector3.Normalize(direction);
        }
    }

    protected override void Awake()
    {
        if (pc.IsAlive())
        {
            pc.onBegan += Shoot;
        }
    }

    protected override void OnDestroy()
    {
        if (pc.IsAlive())
        {
            pc.onBegan -= Shoot;
        }
    }
}
