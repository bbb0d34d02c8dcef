using Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>Starts a kit car from the player-controller framework.</summary>
public class BrakkelPlayerController : PlayerController
{
    public bool isAutoStart;
    public CarController? controller;

    protected override void Start()
    {
        if (isAutoStart && controller != null)
        {
            controller.StartCar();
        }
    }
}
