namespace Brakkel.Engine;

/// <summary>A scene written in code: it builds its objects when loaded.</summary>
public interface IScene
{
    string Name { get; }

    /// <summary>Creates the scene's objects. Their hooks run after this returns, in hierarchy order.</summary>
    void Build(Scene scene);
}
