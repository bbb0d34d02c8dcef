namespace Brakkel.Kit;

/// <summary>
/// On "RespawnOrderList": cars waiting to respawn, served in the order they asked. A car's spot counts as taken
/// while another car's body is within <see cref="spotRadius"/> of it.
/// </summary>
public class KitRespawnQueue : ScriptBehaviour
{
    public float spotRadius = 1.2f;

    private readonly List<(CarController Car, Transform Spot)> waiting = new();

    public int Count => waiting.Count;

    public void AddCarToRespawnList(CarController car, GameObject checkpoint)
    {
        if (IndexOf(car) < 0)
        {
            waiting.Add((car, checkpoint.transform));
        }
    }

    /// <summary>Whether the car is first in the queue.</summary>
    public bool carCanGoToRespawnPosition(CarController car) => waiting.Count > 0 && waiting[0].Car == car;

    /// <summary>True while another car still stands on this car's spot.</summary>
    public bool carCanRespawn(CarController car)
    {
        int index = IndexOf(car);
        if (index < 0)
        {
            return false;
        }

        var spot = waiting[index].Spot;
        if (!spot.IsAlive())
        {
            return false;
        }

        foreach (var other in FindObjectsOfType<CarController>())
        {
            if (other != car && other.rb.IsAlive() && !other.rb!.isKinematic
                && Vector3.Distance(other.transform.position, spot.position) < spotRadius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets the car go and the next one have its turn.</summary>
    public bool UpdateCarToRespawn(CarController car)
    {
        int index = IndexOf(car);
        if (index >= 0)
        {
            waiting.RemoveAt(index);
        }

        return true;
    }

    private int IndexOf(CarController car) => waiting.FindIndex(entry => entry.Car == car);
}
