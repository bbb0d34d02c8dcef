namespace Brakkel.Engine;

/// <summary>The base of the shapes the physics world sees.</summary>
public abstract class Collider : Component
{
    [SerializeField]
    private bool enabledFlag = true;

    [SerializeField]
    private bool trigger;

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
                if (value)
                {
                    Lifecycle.Activate(this);
                }
                else
                {
                    Lifecycle.Deactivate(this);
                }
            }
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    internal override bool EnabledFlag => enabledFlag;
}
