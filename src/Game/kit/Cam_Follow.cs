/// <summary>A camera that trails its target, easing its yaw and height toward the target's.</summary>
public class Cam_Follow : ScriptBehaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    /// <summary>
    /// Times the step length, this is the share of the remaining yaw closed each step: 3 at 0.02 s
    /// closes 6%. At 0 the yaw does not change.
    /// </summary>
    public float rotationDamping;
    public float heightDamping;

    public void InitCamera(CarController car, bool b_Splitscreen)
    {
        target = car.camTarget != null ? car.camTarget.transform : null;
        if (b_Splitscreen && GetComponent<Camera>() is { } view)
        {
            view.rect = new Rect(0f, 0f, 0.5f, 1f);
        }
    }

    public void InitCameraHorizontal(CarController car, bool b_Splitscreen, string PlayerName)
    {
        target = car.camTarget != null ? car.camTarget.transform : null;
        if (b_Splitscreen && GetComponent<Camera>() is { } view)
        {
            if (PlayerName == "P1")
            {
                // The rectangle reaches from 0.5 to 1.5 in height, so its on-screen part fills the
                // upper half; P2's runs from -0.5 to 0.5 and fills the lower half.
                view.rect = new Rect(0f, 0.5f, 1f, 1f);
            }
            else if (PlayerName == "P2")
            {
                view.rect = new Rect(0f, -0.5f, 1f, 1f);
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (target == null)
        {
            return;
        }

        float dt = Time.deltaTime;
        float yaw = Mathf.LerpAngle(transform.eulerAngles.Y, target.eulerAngles.Y, rotationDamping * dt);
        float h = Mathf.Lerp(transform.position.Y, target.position.Y + height, heightDamping * dt);
        // Yaw and height ease, but X and Z are set outright at the full distance behind the target
        // along the eased yaw, so the camera swings round it without falling back.
        var place = target.position - (Quaternion.Euler(0f, yaw, 0f) * Vector3.UnitZ * distance);
        transform.position = new Vector3(place.X, h, place.Z);
        transform.LookAt(target);
    }
}
