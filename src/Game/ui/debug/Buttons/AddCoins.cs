using Tolvaric.Brakkel.Data;

namespace UI.DebugButtons.Buttons;

/// <summary>Adds coins to the saved total; the HUD follows.</summary>
public class AddCoins : DebugButton
{
    public int addValue;

    protected override void OnClick() => DataSystem.SavedCoins.Value += addValue;
}
