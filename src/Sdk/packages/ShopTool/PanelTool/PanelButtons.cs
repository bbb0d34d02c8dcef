namespace Tolvaric.ShopTool.Main.PanelTool;

/// <summary>The row of tab buttons, one per panel.</summary>
public class PanelButtons : ScriptBehaviour
{
    public PanelButton? panelButtonPrefab;
    public List<PanelButton> buttons = new();
}
