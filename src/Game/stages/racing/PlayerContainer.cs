using TolvaricLab.Utility.Singleton;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>The level's pointer at the player's racing controller, which the bots measure against.</summary>
public class PlayerContainer : SingleScript<PlayerContainer>
{
    public BrakkelController? carController;

    public BrakkelController? CarController => carController;
}
