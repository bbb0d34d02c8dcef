using Tolvaric.SDK.ADS.Runtime.Core.Command;

namespace Tolvaric.SDK.ADS.Runtime.Core.Unit;

/// <summary>An ad unit of one format: it executes commands and loads ads.</summary>
public interface IAdUnit
{
    /// <summary>Raised when the unit takes on a command.</summary>
    Action<AdCommand> OnLastAdCommandChanged { get; set; }

    /// <summary>When the unit last showed an ad, on the unscaled clock.</summary>
    float LastShowTime { get; }

    AdType AdType { get; }

    /// <summary>A loaded ad is waiting to be shown.</summary>
    bool IsReady { get; }

    void Execute(AdCommand command);

    void Load();
}
