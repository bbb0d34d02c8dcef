namespace Tolvaric.ShopTool.Main.PanelTool;

/// <summary>The shop's panels and their tab buttons; one panel is shown at a time.</summary>
public class ShopView : ScriptBehaviour
{
    public ShopPanel? panelPrefab;
    public Transform? panelsContainer;
    public PanelButtons? panelButtons;
    public List<ShopPanel> panels = new();
    public ShopPanel? currentPanel;

    /// <summary>Raised after a listed panel has become the shown one.</summary>
    public event Action<ShopPanel>? OnPanelSelected;

    public ShopPanel[] GetPanels() => panels.ToArray();

    public ShopPanel? GetCurrentPanel() => currentPanel;

    public void Init()
    {
        if (panelButtons.IsAlive())
        {
            foreach (var button in panelButtons.buttons)
            {
                if (button.IsAlive())
                {
                    button.Init();
                }
            }
        }

        for (int i = 0; i < panels.Count; i++)
        {
            if (i == 0)
            {
                currentPanel = panels[0];
            }

            if (panels[i].IsAlive())
            {
                panels[i].Init();
            }
        }

        if (currentPanel.IsAlive())
        {
            SelectPanel(currentPanel);
        }
    }

    /// <summary>Shows <paramref name="panel"/> and hides the others; a panel not listed here hides them all.</summary>
    public void SelectPanel(ShopPanel panel)
    {
        foreach (var other in panels)
        {
            if (other.IsAlive() && other != panel)
            {
                other.Hide(true, true);
            }
        }

        if (!panels.Contains(panel))
        {
            return;
        }

        panel.Show(true, true);
        currentPanel = panel;
        OnPanelSelected?.Invoke(panel);
    }
}
