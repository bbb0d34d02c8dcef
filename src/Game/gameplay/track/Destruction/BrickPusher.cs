namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// Wakes the bricks its body runs into, with everything resting on them. A trigger on the body counts as well: a
/// car's detail set reaches past its solid box, and the details a hit knocks loose would otherwise wedge between the
/// box and a wall that never feels the car.
/// </summary>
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

    protected override void OnCollisionEnter(Collision collision) => Push(collision.gameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsAlive())
        {
            Push(other.gameObject);
        }
    }

    private static void Push(GameObject touched)
    {
        if (touched.TryGetComponent<BrickScript>(out var brick))
        {
            BuildingsManager.Instance?.WakeAllUpper(brick);
        }
    }
}
