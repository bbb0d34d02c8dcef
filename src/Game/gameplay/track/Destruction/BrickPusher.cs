namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>Wakes the bricks its body runs into, with everything resting on them.</summary>
public class BrickPusher : ScriptBehaviour
{
    protected override void Start()
    {
        // A body that fell asleep would stop reporting new contacts while it creeps along a wall.
        if (TryGetComponent<Rigidbody>(out var body))
        {
            body.sleepThreshold = 0f;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.TryGetComponent<BrickScript>(out var brick))
        {
            BuildingsManager.Instance?.WakeAllUpper(brick);
        }
    }
}
