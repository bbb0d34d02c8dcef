/// <summary>A speed zone: a car inside it runs at its full limit, and leaves it at the limit divided by <see cref="speedMultipli"/>.</summary>
public class SpeedChanger : ScriptBehaviour
{
    public float speedMultipli = 1f;
}
