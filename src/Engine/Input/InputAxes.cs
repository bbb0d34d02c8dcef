/*
 * Turns held keys, mouse movement and pad axes into named axis values, and answers button queries
 * by name. Each definition is wrapped in an Entry that sits both in a flat list, which Update
 * walks, and in a per-name list, which Get and Button search; Add and Remove must keep the two in
 * step. Update stores a smoothed and a raw value in each entry, so Get reports what the last
 * Update left behind. Button skips those values and asks the InputState directly.
 */
namespace Brakkel.Engine;

/// <summary>
/// The run's named axes and buttons: definitions, the smoothed value of each key-driven definition, and the
/// names already warned about so that a wrong name is reported once, not every frame.
/// </summary>
internal sealed class InputAxes
{
    private readonly List<Entry> entries = new();
    /// <summary>
    /// Several definitions may share a name, such as the keys and the pad stick of "Horizontal", so
    /// a name leads to a list. Case matters in names.
    /// </summary>
    private readonly Dictionary<string, List<Entry>> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by axis and button lookups: a name reported for one is not reported again for the
    /// other.
    /// </summary>
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public InputAxes()
    {
        foreach (var axis in Defaults())
        {
            Add(axis);
        }
    }

    public void Add(InputAxis axis)
    {
        var entry = new Entry(axis);
        entries.Add(entry);
        if (!byName.TryGetValue(axis.name, out var list))
        {
            list = new List<Entry>(2);
            byName[axis.name] = list;
        }

        list.Add(entry);
    }

    /// <summary>
    /// Takes the name's entries out of the flat list too; left there, Update would go on moving
    /// values that no lookup can reach.
    /// </summary>
    public bool Remove(string name)
    {
        if (!byName.Remove(name, out var list))
        {
            return false;
        }

        foreach (var e in list)
        {
            entries.Remove(e);
        }

        return true;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    public void Reset()
    {
        foreach (var e in entries)
        {
            e.Value = 0f;
        }
    }

    /// <summary>Moves each key-driven value toward what is held, and reads the mouse and pads.</summary>
    public void Update(InputState state, float dt)
    {
        foreach (var e in entries)
        {
            var a = e.Axis;
            switch (a.type)
            {
                case InputAxisType.KeyOrMouseButton:
                    float target = e.RawKeys(state);
                    if (target != 0f)
                    {
                        // With snap, a reversal starts from zero rather than unwinding the old
                        // value. At 0.8 with target -1, sensitivity 3 and a dt of 0.1, the value
                        // becomes -0.3; without snap it would be 0.5.
                        if (a.snap && e.Value != 0f && MathF.Sign(target) != MathF.Sign(e.Value))
                        {
                            e.Value = 0f;
                        }

                        e.Value = MoveTowards(e.Value, target, a.sensitivity * dt);
                    }
                    else
                    {
                        // Reached when nothing is held and also when opposite keys cancel out.
                        e.Value = MoveTowards(e.Value, 0f, a.gravity * dt);
                    }

                    e.Raw = target;
                    break;
                case InputAxisType.MouseMovement:
                    float m = a.axis switch
                    {
                        0 => state.MouseDelta.X,
                        1 => state.MouseDelta.Y,
                        2 => state.MouseScrollDelta.Y,
                        _ => 0f,
                    };
                    // Movement is neither scaled by dt nor clamped: a delta of 30 at sensitivity
                    // 0.1 reads 3. Raw gets the same number, as there is no smoothing to leave
                    // out.
                    e.Value = m * a.sensitivity * (a.invert ? -1f : 1f);
                    e.Raw = e.Value;
                    break;
                default:
                    float v = state.GetPadAxis(a.joyNum - 1, a.axis);
                    // The dead zone is cut off, not rescaled: with dead 0.19 and sensitivity 1,
                    // 0.18 reads 0 and 0.2 reads 0.2. The test uses the pad's reading before
                    // sensitivity is applied.
                    v = MathF.Abs(v) < a.dead ? 0f : v * a.sensitivity;
                    e.Value = Math.Clamp(a.invert ? -v : v, -1f, 1f);
                    e.Raw = e.Value == 0f ? 0f : MathF.Sign(e.Value);
                    break;
            }
        }
    }

    /// <summary>
    /// Of the definitions sharing the name, the value furthest from zero wins, sign included: keys
    /// at 0.4 and a stick at -0.7 give -0.7. On a tie the earlier definition stays.
    /// </summary>
    public float Get(string? name, bool raw)
    {
        var list = Find(name, "axis");
        if (list is null)
        {
            return 0f;
        }

        float best = 0f;
        foreach (var e in list)
        {
            float v = raw ? e.Raw : e.Value;
            // The dead zone for keys only hides small values on reading. Zeroing the stored value
            // instead could stall the ramp whenever one frame's step is smaller than the dead
            // zone.
            if (MathF.Abs(v) < e.Axis.dead && e.Axis.type == InputAxisType.KeyOrMouseButton)
            {
                v = 0f;
            }

            if (MathF.Abs(v) > MathF.Abs(best))
            {
                best = v;
            }
        }

        return best;
    }

    /// <summary>A button reads its positive keys: held, pressed this frame or released this frame.</summary>
    public bool Button(InputState state, string? name, int mode)
    {
        var list = Find(name, "button");
        if (list is null)
        {
            return false;
        }

        foreach (var e in list)
        {
            var a = e.Axis;
            // A name with only mouse or pad-axis definitions, such as "Pad Left X", therefore
            // reads false without a warning.
            if (a.type != InputAxisType.KeyOrMouseButton)
            {
                continue;
            }

            // Each key is tested separately, so releasing one reports a release even while the
            // other is still held.
            if (Check(state, a.positiveButton, mode) || Check(state, a.altPositiveButton, mode))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Check(InputState state, KeyCode key, int mode) => key != KeyCode.None && mode switch
    {
        0 => state.GetKey(key),
        1 => state.GetKeyDown(key),
        _ => state.GetKeyUp(key),
    };

    private List<Entry>? Find(string? name, string what)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (byName.TryGetValue(name, out var list))
        {
            return list;
        }

        if (warned.Add(name))
        {
            Debug.LogWarning($"Input {what} '{name}' is not set up; it reads as nothing.");
        }

        return null;
    }

    /// <summary>
    /// Lands exactly on the target once within maxDelta, so a value cannot overshoot and swing
    /// around it: with maxDelta 0.25 and target 1, 0.5 gives 0.75 and 0.9 gives 1.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    private static IEnumerable<InputAxis> Defaults()
    {
        yield return new InputAxis("Horizontal") { negativeButton = KeyCode.LeftArrow, positiveButton = KeyCode.RightArrow, altNegativeButton = KeyCode.A, altPositiveButton = KeyCode.D, snap = true };
        yield return new InputAxis("Vertical") { negativeButton = KeyCode.DownArrow, positiveButton = KeyCode.UpArrow, altNegativeButton = KeyCode.S, altPositiveButton = KeyCode.W, snap = true };
        yield return new InputAxis("Horizontal") { type = InputAxisType.JoystickAxis, axis = 0, dead = 0.19f, sensitivity = 1f };

        // Pads report stick y down as positive; up is positive for the game.
        yield return new InputAxis("Vertical") { type = InputAxisType.JoystickAxis, axis = 1, dead = 0.19f, sensitivity = 1f, invert = true };
        // A rate of 1000 allows a step of about 16.7 per frame at 60 frames a second, so these
        // buttons reach 0 or 1 in one frame. A definition has room for two positive keys, hence a
        // second "Fire1" for the third.
        yield return new InputAxis("Fire1") { positiveButton = KeyCode.LeftControl, altPositiveButton = KeyCode.Mouse0, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Fire1") { positiveButton = KeyCode.JoystickButton0, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Fire2") { positiveButton = KeyCode.LeftAlt, altPositiveButton = KeyCode.Mouse1, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Fire3") { positiveButton = KeyCode.LeftShift, altPositiveButton = KeyCode.Mouse2, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Jump") { positiveButton = KeyCode.Space, altPositiveButton = KeyCode.JoystickButton3, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Submit") { positiveButton = KeyCode.Return, altPositiveButton = KeyCode.KeypadEnter, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Submit") { positiveButton = KeyCode.Space, altPositiveButton = KeyCode.JoystickButton0, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Cancel") { positiveButton = KeyCode.Escape, altPositiveButton = KeyCode.JoystickButton1, gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis("Mouse X") { type = InputAxisType.MouseMovement, axis = 0, sensitivity = 0.1f, dead = 0f };
        yield return new InputAxis("Mouse Y") { type = InputAxisType.MouseMovement, axis = 1, sensitivity = 0.1f, dead = 0f };
        yield return new InputAxis("Mouse ScrollWheel") { type = InputAxisType.MouseMovement, axis = 2, sensitivity = 0.1f, dead = 0f };
        yield return new InputAxis("Pad Left X") { type = InputAxisType.JoystickAxis, axis = 0, dead = 0.19f, sensitivity = 1f };
        yield return new InputAxis("Pad Left Y") { type = InputAxisType.JoystickAxis, axis = 1, dead = 0.19f, sensitivity = 1f, invert = true };
        yield return new InputAxis("Pad Right X") { type = InputAxisType.JoystickAxis, axis = 2, dead = 0.19f, sensitivity = 1f };
        yield return new InputAxis("Pad Right Y") { type = InputAxisType.JoystickAxis, axis = 3, dead = 0.19f, sensitivity = 1f, invert = true };
        yield return new InputAxis("Pad Left Trigger") { type = InputAxisType.JoystickAxis, axis = 4, dead = 0.05f, sensitivity = 1f };
        yield return new InputAxis("Pad Right Trigger") { type = InputAxisType.JoystickAxis, axis = 5, dead = 0.05f, sensitivity = 1f };
    }

    private sealed class Entry
    {
        public Entry(InputAxis axis) => Axis = axis;

        public InputAxis Axis { get; }

        public float Value { get; set; }

        public float Raw { get; set; }

        /// <summary>
        /// Yields -1, 0 or 1: both positive keys together still count once, and a positive and a
        /// negative key cancel to 0.
        /// </summary>
        public float RawKeys(InputState state)
        {
            float v = 0f;
            if (Held(state, Axis.positiveButton) || Held(state, Axis.altPositiveButton))
            {
                v += 1f;
            }

            if (Held(state, Axis.negativeButton) || Held(state, Axis.altNegativeButton))
            {
                v -= 1f;
            }

            return Axis.invert ? -v : v;
        }

        private static bool Held(InputState state, KeyCode key) => key != KeyCode.None && state.GetKey(key);
    }
}
