using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

/// <summary>
/// The look of a withdrawn block: no pile takes it any more, it flashes through a fading material, and then
/// it shows in the colour chosen for disabled blocks.
/// </summary>
public class ItemsDisabler : ScriptBehaviour
{
    private const float FlashSeconds = 0.17f;

    public SpawningItem spawnItem = null!;
    public StackItem stackItem = null!;

    /// <summary>The block's coloured object.</summary>
    public ColoredObject? colorSystem;

    /// <summary>The colour a withdrawn block shows.</summary>
    public ColorDropdown disableColor = new();

    public List<MeshRenderer> renderers = new();
    public Color endColor = Color.white;

    /// <summary>The material of the flash; its own colour is where the flash ends.</summary>
    public Material? sourceMaterial;

    /// <summary>The material given back after the flash.</summary>
    public Material? defaulMaterial;

    private Action? restore;

    // The listener kept, so that a block hidden and shown again (delivered, then laid out anew) makes no delegates.
    private Action? onItemDisabled;

    protected override void OnEnable()
    {
        if (spawnItem.IsAlive())
        {
            spawnItem.ItemDisabled += onItemDisabled ??= OnItemDisabled;
        }
    }

    protected override void OnDisable()
    {
        if (spawnItem.IsAlive())
        {
            spawnItem.ItemDisabled -= onItemDisabled;
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (GetComponentInParent<WithdrawFlash>(true) is { } shared)
        {
            shared.Forget(this);
        }
    }

    private void OnItemDisabled()
    {
        if (stackItem.IsAlive())
        {
            stackItem.ColorType = StackColorType.None;
        }

        if (renderers.Count == 0 || sourceMaterial is null)
        {
            Restore();
            return;
        }

        defaulMaterial = renderers[0].sharedMaterial;
        var flash = sourceMaterial;
        var ownColour = flash.color;
        if (GetComponentInParent<WithdrawFlash>() is { } shared)
        {
            // The flash of each renderer would be the same: the withdrawal's one flash plays it for them all.
            foreach (var renderer in renderers)
            {
                renderer.sharedMaterial = flash;
            }

            shared.Flash(this, flash, endColor, ownColour, FlashSeconds);
            return;
        }

        restore ??= Restore;
        foreach (var renderer in renderers)
        {
            renderer.sharedMaterial = flash;
            flash.DOColor(ownColour, FlashSeconds)
                .From(endColor)
                .SetTarget(this)
                .OnComplete(restore);
        }
    }

    /// <summary>Gives the block back its own material, in the colour of withdrawn blocks.</summary>
    internal void Restore()
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = defaulMaterial;
            }
        }

        if (colorSystem.IsAlive())
        {
            colorSystem.SetColor(disableColor.Value);
        }
    }
}
