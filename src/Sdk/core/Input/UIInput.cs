using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Input;

/// <summary>Lets the UI's raycast blocking be switched off, so gestures over a canvas reach gameplay.</summary>
public class UIInput : SingleScript<UIInput>
{
    public CanvasGroup? cg;

    /// <summary>Whether the canvas group blocks raycasts.</summary>
    public bool IsEnabled
    {
        get => cg.IsAlive() && cg.blocksRaycasts;
        set
        {
            if (cg.IsAlive())
            {
                cg.blocksRaycasts = value;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!cg.IsAlive())
        {
            cg = GetComponent<CanvasGroup>();
        }
    }
}
