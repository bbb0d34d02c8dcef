namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>Collects a scene's cars and re-skins the player's.</summary>
public class SkinChangeModule : ScriptBehaviour
{
    public List<CarView> cars = new();
    public int targetAmount;

    /// <summary>Raised once the expected number of cars has registered.</summary>
    public event Action? OnAllCarsRegistered;

    public void RegisterCar(CarView car)
    {
        cars.Add(car);
        if (cars.Count == targetAmount)
        {
            OnAllCarsRegistered?.Invoke();
            ResetBotSkin();
        }
    }

    /// <summary>Skins the first registered player's car; nothing without one.</summary>
    public void ChangeSkin(SkinViewBase? skin)
    {
        foreach (var car in cars)
        {
            if (car.IsAlive() && car.isPlayer)
            {
                car.ChangeSkin(skin);
                return;
            }
        }
    }

    public void ResetBotSkin()
    {
    }

    public void SetSavedDudesColor()
    {
    }

    public void ChangeDudesColor()
    {
    }

    protected override void OnDestroy() => cars.Clear();
}
