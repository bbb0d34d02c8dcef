using ProjectSpecific.Helmets;
using Tolvaric.SDK.GameplayFramework;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// A bot's racing controller. For now it carries only the participant and the helmet dresser that the
/// helmets use; the racing bots give it its brain.
/// </summary>
public class AiBrainController : BrakkelController
{
    /// <summary>The participant, set by the racing provider.</summary>
    public PlayerEntity? entity;

    /// <summary>Puts the bot's helmet on.</summary>
    public HelmetDresser? dresser;
}
