using UI.DebugButtons.Buttons;

/// <summary>
/// Deletes every stored value and writes the empty store out at once. Nothing held in memory is reloaded: values
/// read later (coins, wrenches, level) find their defaults, while the shop's states and the HUD keep theirs.
/// </summary>
public class ClearStoredValues : DebugButton
{
    protected override void OnClick()
    {
        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
    }
}
