namespace TolvaricLab.GameCore.Interfaces;

/// <summary>Something its owner advances by a time step.</summary>
public interface ITickable
{
    void Tick(float deltaTime);
}
