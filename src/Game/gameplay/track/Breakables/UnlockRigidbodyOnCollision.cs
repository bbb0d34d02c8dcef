namespace ProjectSpecific.Utility;

/// <summary>What wakes a resting body: a touch, or entering its trigger.</summary>
public enum UnlockOnType
{
    OnContact = 0,
    OnEnterZone = 1,
}

/// <summary>A body that rests as set dressing until an object on <see cref="playerLayerID"/> touches it.</summary>
public class UnlockRigidbodyOnCollision : ScriptBehaviour
{
    public Rigidbody? rb;

    public UnlockOnType unlockType;

    public int playerLayerID;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (unlockType == UnlockOnType.OnContact)
        {
            Unlock(collision.gameObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (unlockType == UnlockOnType.OnEnterZone && other.IsAlive())
        {
            Unlock(other.gameObject);
        }
    }

    private void Unlock(GameObject other)
    {
        if (other.layer == playerLayerID && rb.IsAlive())
        {
            rb.isKinematic = false;
        }
    }
}
