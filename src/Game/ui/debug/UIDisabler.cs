using System.Collections;
using UI.DebugButtons.Buttons;

namespace UI.DebugButtons;

/// <summary>
/// Follows the debug UI switch: hides its object, or only its button image so the button can still be clicked.
/// It waits for the switch however long it takes to appear.
/// </summary>
public class UIDisabler : ScriptBehaviour
{
    public Image? buttonImage;

    public bool hideOnlyImage;

    private SwitchUI? subscribed;

    protected override void Start() => StartCoroutine(WaitForSwitch());

    protected override void OnDestroy()
    {
        if (subscribed.IsAlive())
        {
            subscribed.OnUISwitched -= OnSwitched;
        }
    }

    private IEnumerator WaitForSwitch()
    {
        while (!SwitchUI.I.IsAlive())
        {
            yield return null;
        }

        if (hideOnlyImage && !buttonImage.IsAlive())
        {
            yield break;
        }

        subscribed = SwitchUI.I;
        subscribed!.OnUISwitched += OnSwitched;
    }

    private void OnSwitched(bool enabled)
    {
        if (!hideOnlyImage)
        {
            gameObject.SetActive(enabled);
        }
        else if (buttonImage.IsAlive())
        {
            buttonImage.color = enabled ? new Color(1f, 1f, 1f, 1f) : new Color(0f, 0f, 0f, 0f);
        }
    }
}
