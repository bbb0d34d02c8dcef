/*
 * Builds the parameters common to the video-ad events. A subclass supplies the key and the texts
 * of its own result enumeration, while the ad type and placement texts are kept here. The
 * inherited Report returns on these record types before PrepareParameters is called.
 */
using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>
/// A video-ad event: "ad_type", "placement", "result" and "connection", left to the service's own send
/// schedule. The event base drops these records, so none reaches the service.
/// </summary>
public abstract class VideoAdsEvent<TData, TResult> : AnalyticsEventBase<TData>
    where TData : VideoAdsEventData<TResult>
    where TResult : struct, Enum
{
    private readonly EventTextTable<AdType> adTypes = new(new()
    {
        [AdType.None] = "none",
        [AdType.Banner] = "banner",
        [AdType.Interstitial] = "interstitial",
        [AdType.Rewarded] = "rewarded",
        [AdType.InterstitialRewarded] = "interstitial_rewarded",
    });

    /// <summary>
    /// A new placement needs an entry here. The texts are not a mechanical conversion of the names:
    /// BonusSoftOnMainMenu becomes "bonus_soft_on_mainmenu", with no underscore inside "mainmenu".
    /// </summary>
    private readonly EventTextTable<AdPlacement> placements = new(new()
    {
        [AdPlacement.None] = "none",
        [AdPlacement.LevelFinish] = "level_finish",
        [AdPlacement.PlayerDeath] = "player_death",
        [AdPlacement.Revive1] = "revive_1",
        [AdPlacement.Revive2] = "revive_2",
        [AdPlacement.BonusSoftOnFinish] = "bonus_soft_on_finish",
        [AdPlacement.RerollItemsOnMerchant] = "reroll_items_on_merchant",
        [AdPlacement.BonusItemsOnMerchant] = "bonus_items_on_merchant",
        [AdPlacement.BonusSoftOnMainMenu] = "bonus_soft_on_mainmenu",
        [AdPlacement.BonusSoftOnShop] = "bonus_soft_on_shop",
    });

    private readonly EventTextTable<TResult> results;

    protected VideoAdsEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent, Dictionary<TResult, string> resultTexts)
        : base(sendEvent)
    {
        // Made here because a field initialiser cannot read the constructor's parameter, and the
        // texts differ by subclass.
        results = new EventTextTable<TResult>(resultTexts);
    }

    public override bool IsForcePush => false;

    /// <summary>
    /// A rewarded ad started at Revive1 gives "rewarded", "revive_1" and "start", followed by the
    /// connection flag.
    /// </summary>
    public override OrderedDictionary<string, object> PrepareParameters(TData data) => new()
    {
        ["ad_type"] = adTypes[data.AdType],
        ["placement"] = placements[data.Placement],
        ["result"] = results[data.Result],
        ["connection"] = EventParameters.Flag(data.Connection),
    };
}
