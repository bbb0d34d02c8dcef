/// <summary>A forward ray from the car's nose: something ahead slows a car that drives forwards.</summary>
public class SlowDownCar : ScriptBehaviour
{
    public Transform? refObj;
    public CarController? carControl;
    public float rayDistance = 0.2f;
    public LayerMask myLayer;

    protected override void Start()
    {
        // Replaces any assigned carControl with the car exactly three parents up; at another
        // nesting depth the lookup can end in null, and FixedUpdate then does nothing.
        var up = transform.parent?.parent?.parent;
        carControl = up != null ? up.GetComponent<CarController>() : null;
        if (carControl == null)
        {
            Debug.LogError($"{name} finds no car three levels up; it slows nothing.", this);
        }
    }

    protected override void FixedUpdate()
    {
        if (carControl == null || refObj == null || carControl.rb == null)
        {
            return;
        }

        // The cut repeats on each physics step while the ray hits, so it compounds: ten steps
        // alone leave about 35% of the velocity.
        if (Physics.Raycast(refObj.position, refObj.forward, rayDistance, myLayer) && carControl.b_CarMoveForward)
        {
            carControl.rb.velocity *= 0.9f;
        }
    }
}
