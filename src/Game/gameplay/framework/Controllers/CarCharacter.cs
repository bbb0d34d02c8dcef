using Tolvaric.SDK.Adapters;

namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>A character that steers a car: the horizontal axis goes to its car adapter.</summary>
public class CarCharacter : GameCharacter
{
    public CarAdapter? adapter;

    public override void ReceiveInput(Vector2 axis)
    {
        if (adapter.IsAlive())
        {
            adapter.SetHorizontalAxis(axis.X);
        }
    }
}
