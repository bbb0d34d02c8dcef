/*
 * Leaves skid marks by hanging trail objects under a car's wheel groups and detaching them where
 * they should stay. Start finds the sound, the front ray and the wheels. Each FixedUpdate then
 * takes the sound's mute flag as the skid signal, starts marks when it turns audible and releases
 * those of wheels off the road. The two lists share one index per wheel, so they must stay equal
 * in length.
 */
using Brakkel.Kit;

/// <summary>
/// Skid marks: while the skid sound plays, each wheel group trails a mark on the road; a wheel that leaves the road
/// (or a car whose nose does) lets its mark go, and the mark stays where it lies.
/// </summary>
public class Vko_Skid : ScriptBehaviour
{
    public bool Auto = true;
    public float rayDistance = 0.3f;
    public float OffsetYPosition = 0.16f;
    public AudioSource? carSkidSound;
    public GameObject? ObjTrail;
    /// <summary>
    /// Holds the mute flag of the previous step, so true means the sound was silent then.
    /// </summary>
    public bool lastFrameSkid;
    public List<GameObject> Grp_Wheels = new();
    public List<GameObject?> listCurrentTrail = new();
    public CarController? carController;
    public KitAiDriver? carAI;
    public Transform? Front_Ray;

    protected override void Start()
    {
        if (!Auto)
        {
            return;
        }

        foreach (var child in GetComponentsInChildren<Transform>(true))
        {
            if (child.name == "a_Skid")
            {
                carSkidSound = child.GetComponent<AudioSource>();
            }
            else if (child.name == "Front_Ray_SlowCar")
            {
                Front_Ray = child;
            }
        }

        carController = GetComponent<CarController>();
        carAI = GetComponent<KitAiDriver>();
        if (carController == null)
        {
            return;
        }

        foreach (var wheel in carController.Wheel_X_Rotate)
        {
            if (wheel != null && wheel.transform.parent != null)
            {
                Grp_Wheels.Add(wheel.transform.parent.gameObject);
                listCurrentTrail.Add(null);
            }
        }

        rayDistance = carController.SpringHeight;
    }

    protected override void FixedUpdate()
    {
        if (carSkidSound == null)
        {
            return;
        }

        if (carAI != null && carAI.enabled)
        {
            // While the AI driver is enabled, its knock flag alone decides whether the car skids.
            carSkidSound.mute = !carAI.b_Impact;
        }

        bool sounding = !carSkidSound.mute;
        // Marks start only on the step from muted to audible, so one released mid-skid is not
        // replaced until the sound has been muted again.
        if (sounding && lastFrameSkid && ObjTrail != null)
        {
            for (int i = 0; i < Grp_Wheels.Count; i++)
            {
                var trail = Instantiate(ObjTrail, Grp_Wheels[i].transform);
                var local = trail.transform.localPosition;
                // With a trail height of 0, a ray of 0.3 and an offset of 0.16, the mark sits at
                // -0.14.
                trail.transform.localPosition = new Vector3(0f, local.Y - rayDistance + OffsetYPosition, 0f);
                listCurrentTrail[i] = trail;
            }
        }

        // Without a front ray, the nose counts as on the road.
        bool front = Front_Ray == null || Physics.Raycast(Front_Ray.position, -Front_Ray.up, rayDistance);
        for (int i = 0; i < Grp_Wheels.Count; i++)
        {
            var group = Grp_Wheels[i].transform;
            bool onRoad = sounding && front && Physics.Raycast(group.position, -group.up, rayDistance);
            var trail = listCurrentTrail[i];
            if (!onRoad && trail != null)
            {
                if (trail.IsAlive())
                {
                    trail.transform.SetParent(null, true);
                }

                listCurrentTrail[i] = null;
            }
        }

        lastFrameSkid = carSkidSound.mute;
    }
}
