namespace Brakkel.Kit;

/// <summary>Respawns a car that has lain on its side or roof (up below <see cref="minUp"/>) for <see cref="delay"/> seconds.</summary>
public class KitUpsideDownDetector : ScriptBehaviour
{
    public float minUp = 0.3f;
    public float delay = 2f;
    public float timer;

    private CarController? car;

    protected override void Start() => car = GetComponent<CarController>();

    protected override void Update()
    {
        if (car == null || !car.carStarted || car.b_Pause || car.b_CarIsRespawning || transform.up.Y >= minUp)
        {
            timer = 0f;
            return;
        }

        timer += Time.deltaTime;
        if (timer >= delay)
        {
            timer = 0f;
            car.RespawnTheCar();
        }
    }
}
