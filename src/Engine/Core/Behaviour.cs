namespace Brakkel.Engine;

/// <summary>A component with an enabled flag: disabled behaviours get no frame hooks.</summary>
public abstract class Behaviour : Component
{
    [SerializeField]
    private bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (owner is not null && !IsDestroyed)
            {
                Lifecycle.RefreshEnabled(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchyFlag && !IsDestroyed;

    internal override bool EnabledFlag => enabledFlag;
}
