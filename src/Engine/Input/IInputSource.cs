namespace Brakkel.Engine;

/// <summary>Where input comes from: the window, or a script in tests. Called once at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Reports what is held right now: pointers, mouse buttons, keys.</summary>
    void Poll(InputState state);
}
