using Tolvaric.Brakkel.Data;

namespace UI.DebugButtons.Buttons;

/// <summary>Adds wrenches to the stored total.</summary>
public class AddKeys : DebugButton
{
    public int addValue;

    protected override void OnClick() => DataSystem.Wrenches.Value += addValue;
}
