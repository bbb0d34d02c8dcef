namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>A thrown ball that breaks the bricks ahead of it while it is fast, and loses a tenth of its speed on each brick.</summary>
public class BallScript : ScriptBehaviour
{
    private const float Radius = 0.3f;
    private const float BrickDamping = 0.9f;

    public float rayLength;

    /// <summary>Above this speed the ball breaks the bricks ahead of it.</summary>
    public float potentVelocity;

    public LayerMask brickLayer;

    public Rigidbody? _rb;

    protected override void Awake() => _rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (!_rb.IsAlive())
        {
            return;
        }

        var velocity = _rb.velocity;
        if (velocity.Length() <= potentVelocity)
        {
            return;
        }

        var hits = Physics.SphereCastAll(transform.position, Radius, Vector3.Normalize(velocity), rayLength, brickLayer);
        var manager = hits.Length > 0 ? BuildingsManager.Instance : null;
        if (manager is null)
        {
            return;
        }

        foreach (var hit in hits)
        {
            if (hit.collider.IsAlive() && hit.collider.TryGetComponent<BrickScript>(out var brick))
            {
                manager.WakeAllUpper(brick);
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_rb.IsAlive() && collision.gameObject.TryGetComponent<BrickScript>(out _))
        {
            _rb.velocity *= BrickDamping;
        }
    }
}
