namespace Brakkel.Kit;

/// <summary>
/// Before anything reads them: stores every missing "PP_n_…" input name from the defaults on
/// <see cref="SetupDefaultInputs"/>, and sets up the pad axes "Joystick{k}Axis{a}" the names refer to.
/// </summary>
public class KitInputSetup : ScriptBehaviour
{
    public const int Pads = 2;
    public const int AxesPerPad = 10;

    public SetupDefaultInputs? defaults;

    protected override void Awake()
    {
        RegisterPadAxes();
        if (defaults == null)
        {
            defaults = GetComponent<SetupDefaultInputs>();
        }

        var values = defaults != null ? defaults.defaultInputsValues : null;
        if (values == null)
        {
            return;
        }

        for (int p = 0; p < values.players.Count; p++)
        {
            foreach (var (suffix, value) in values.players[p].Entries())
            {
                string key = "PP_" + (p + 1) + "_" + suffix;
                if (!KeyValueStore.HasKey(key))
                {
                    KeyValueStore.SetString(key, value);
                }
            }
        }
    }

    /// <summary>Sets up each pad axis once a run; axis a of pad k is the pad's axis a − 1.</summary>
    public static void RegisterPadAxes()
    {
        for (int k = 1; k <= Pads; k++)
        {
            for (int a = 1; a <= AxesPerPad; a++)
            {
                string name = "Joystick" + k + "Axis" + a;
                if (!Input.HasAxis(name))
                {
                    Input.AddAxis(new InputAxis(name) { type = InputAxisType.JoystickAxis, axis = a - 1, joyNum = k, dead = 0.19f, sensitivity = 1f });
                }
            }
        }
    }
}
