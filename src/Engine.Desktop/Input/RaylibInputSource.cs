/*
 * Copies the state of the window's mouse and keyboard into an InputState on each call to Poll. One
 * key table, built when the class is initialised, pairs engine codes with Raylib keys. Poll walks
 * the whole table, while ToRaylib searches it for a single code. A key without a row is therefore
 * neither polled nor translated, and supporting another one means adding it in BuildKeyTable.
 */
using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Input from the window: the mouse (its left button is finger 0), mouse buttons, the wheel and the keys
/// the game knows. Raylib counts y from the top; the engine counts it from the bottom.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeyTable();

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var mouse = Raylib.GetMousePosition();
        // Flips y with the current screen height: in a window 600 high, a Raylib y of 100 becomes
        // 500.
        state.SetMousePosition(new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y));
        state.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.SetScroll(Raylib.GetMouseWheelMoveV());
        foreach (var (code, key) in Keys)
        {
            state.SetKey(code, Raylib.IsKeyDown(key));
        }
    }

    /// <summary>The Raylib key for an engine key code, or <see cref="KeyboardKey.Null"/>.</summary>
    public static KeyboardKey ToRaylib(KeyCode code)
    {
        // A linear search that returns the first match, so a code must not be listed twice with
        // different keys.
        foreach (var (c, k) in Keys)
        {
            if (c == code)
            {
                return k;
            }
        }

        return KeyboardKey.Null;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        };

        // Digits, letters and function keys are paired by offset, which holds while both enums
        // number them consecutively: i = 3 pairs Alpha3 with Three.
        for (int i = 0; i <= 9; i++)
        {
            table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 26; i++)
        {
            table.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        // Twelve steps from F1 end at F12.
        for (int i = 0; i < 12; i++)
        {
            table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. table];
    }
}
