namespace Brakkel.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching all off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    [SerializeField]
    private bool allowSwitchOffValue;

    public bool allowSwitchOff
    {
        get => allowSwitchOffValue;
        set => allowSwitchOffValue = value;
    }

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns every other toggle off because this one came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var other in toggles.ToArray())
        {
            if (other == toggle || !other.IsAlive())
            {
                continue;
            }

            if (sendCallback)
            {
                other.isOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
        {
            if (t.IsAlive() && t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles.ToArray())
        {
            if (t.IsAlive() && t.isOn)
            {
                yield return t;
            }
        }
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in toggles)
        {
            if (t.IsAlive() && t.isOn)
            {
                return t;
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOffValue;
        allowSwitchOffValue = true;
        try
        {
            foreach (var t in toggles.ToArray())
            {
                if (!t.IsAlive())
                {
                    continue;
                }

                if (sendCallback)
                {
                    t.isOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            allowSwitchOffValue = old;
        }
    }
}
