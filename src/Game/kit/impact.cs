using System.Collections;
using Brakkel.Kit;

#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>
/// Car-to-car knocks: for a short window the car loses its grip and is pushed back against its own motion. A human
/// car at top speed that has started turning lands a big knock on another human car.
/// </summary>
public class impact : ScriptBehaviour
{
    public AudioSource? audioSource;
    public CarController? carControl;
    public KitAiDriver? carAI;
    public float power = 0.5f;
    public bool b_CheckBigImpactStep_One;
    public bool b_CheckBigImpactStep_Two;
    public float BigImpactGauge;
    public float TimeToEnableBigImpact = 0.5f;
    public float TurnGauge;
    public float TimeToTurnBeforeImpact = 0.5f;
    public float timerDisableAccelerationAndRotation = 0.25f;

    // The kart's AI driver, enabled on the AI slots after the karts are placed: looked up once, read each frame.
    private KitAiDriver? driver;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        carControl = GetComponent<CarController>();
        driver = GetComponent<KitAiDriver>();
        if (KitChampionshipManager.instance.IsAlive() && !KitChampionshipManager.instance!.b_GlobalSkidMark && GetComponent<Vko_Skid>() is { } skid)
        {
            Destroy(skid);
        }
    }

    protected override void Update()
    {
        if (carAI == null && driver is { enabled: true })
        {
            carAI = driver;
        }

        if (carControl == null || carAI != null || carControl.raceIsFinished)
        {
            return;
        }

        float dt = Time.deltaTime;
        var body = carControl.rb;
        if (body == null || body.velocity.Length() < carControl.MaxSpeed)
        {
            TurnGauge = 0f;
            BigImpactGauge = 0f;
            b_CheckBigImpactStep_One = false;
            return;
        }

        BigImpactGauge = Mathf.MoveTowards(BigImpactGauge, TimeToEnableBigImpact, dt);
        if (BigImpactGauge == TimeToEnableBigImpact)
        {
            b_CheckBigImpactStep_One = true;
        }

        if (!b_CheckBigImpactStep_One)
        {
            return;
        }

        if (carControl.turnDirection != 0)
        {
            b_CheckBigImpactStep_Two = true;
            TurnGauge = Mathf.MoveTowards(TurnGauge, TimeToTurnBeforeImpact, dt);
            if (TurnGauge == TimeToTurnBeforeImpact)
            {
                ClearReadiness();
            }
        }
        else if (TurnGauge != 0f)
        {
            ClearReadiness();
        }
    }

    /// <summary>A contact names the other collider; the other car is the body it belongs to.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.rigidbody != null)
        {
            Hit(collision.rigidbody);
        }
    }

    /// <summary>A knock from the body of <paramref name="other"/>, when it is another car and no knock is running.</summary>
    public void Hit(Rigidbody other)
    {
        if (carControl == null || !other.CompareTag("Car") || carControl.b_AccelerationImpact || carControl.raceIsFinished)
        {
            return;
        }

        var ownDriver = GetComponent<KitAiDriver>();
        if (ownDriver != null)
        {
            ownDriver.b_Impact = true;
        }

        carControl.BrakeForce = 0f;
        carControl.Coeff = 0f;
        carControl.CoeffZ = 0f;

        var otherDriver = other.GetComponent<KitAiDriver>();
        var otherImpact = other.GetComponent<impact>();
        bool small = (otherDriver != null && otherDriver.enabled) || otherImpact == null || !otherImpact.b_CheckBigImpactStep_Two;
        timerDisableAccelerationAndRotation = small ? 0.25f : 1f;
        power = small ? 0.5f : 0.75f;

        if (carControl.rb != null)
        {
            carControl.rb.AddForceAtPosition(-carControl.rb.velocity.normalized * power, transform.position, ForceMode.VelocityChange);
        }

        if (audioSource != null)
        {
            audioSource.volume = small ? 0.05f : 0.1f;
            audioSource.Play();
        }

        StartCoroutine(StopAcceleration(Vector3.Zero));
    }

    /// <summary>The grip-loss window; <paramref name="dir"/> is not read.</summary>
    public IEnumerator StopAcceleration(Vector3 dir)
    {
        carControl!.b_AccelerationImpact = true;
        yield return new WaitForSeconds(timerDisableAccelerationAndRotation);
        carControl.b_AccelerationImpact = false;
        if (GetComponent<KitAiDriver>() is { } driver)
        {
            driver.b_Impact = false;
        }

        // The kit restores these fixed values, not the car's own (its Coeff starts at 0.15).
        carControl.BrakeForce = 35f;
        carControl.Coeff = 0.2f;
        carControl.CoeffZ = 1.5f;
    }

    private void ClearReadiness()
    {
        BigImpactGauge = 0f;
        b_CheckBigImpactStep_One = false;
        b_CheckBigImpactStep_Two = false;
    }
}
