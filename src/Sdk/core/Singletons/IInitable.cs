namespace TolvaricLab.GameCore.Interfaces;

/// <summary>Something its owner initialises once, when the owner is ready.</summary>
public interface IInitable
{
    void Init();
}
