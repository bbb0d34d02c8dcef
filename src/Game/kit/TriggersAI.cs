using Brakkel.Kit;

/// <summary>
/// A zone that re-aims the AI drivers passing through it: by its success rate, a driver's target moves to the
/// zone's sideways offset for that car and its random values are switched on or off.
/// </summary>
public class TriggersAI : ScriptBehaviour
{
    public List<KitAiDriver> l_Cars = new();
    public List<bool> l_allowRandomValue = new();
    public List<float> l_targetsValues = new();
    public List<int> successRate_BestTargetPos = new();

    /// <summary>Takes the AI driver of every car that is set, in the race manager's order.</summary>
    public void InitTriggersAI(List<CarController?> cars)
    {
        foreach (var car in cars)
        {
            if (car != null && car.GetComponent<KitAiDriver>() is { } driver)
            {
                l_Cars.Add(driver);
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Car"))
        {
            return;
        }

        Retarget(other, Random.Range(0, 101));
    }

    /// <summary>Re-aims the AI driver on <paramref name="other"/> when <paramref name="roll"/> (0 to 100) is within its success rate.</summary>
    public void Retarget(Collider other, int roll)
    {
        int count = Math.Min(Math.Min(l_Cars.Count, l_allowRandomValue.Count), Math.Min(l_targetsValues.Count, successRate_BestTargetPos.Count));
        for (int i = 0; i < count; i++)
        {
            var driver = l_Cars[i];
            if (driver.IsAlive() && driver.gameObject == other.gameObject && driver.enabled && roll <= successRate_BestTargetPos[i])
            {
                driver.allowRandomValues = l_allowRandomValue[i];
                if (driver.Target != null)
                {
                    driver.Target.transform.localPosition = new Vector3(l_targetsValues[i], 0f, 0f);
                }
            }
        }
    }
}
