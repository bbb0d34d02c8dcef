/*
 * The places in the game an ad is shown for; VideoAdsEvent holds their texts.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns;

public enum AdPlacement
{
    None = 0,
    LevelFinish = 1,
    PlayerDeath = 2,
    Revive1 = 3,
    Revive2 = 4,
    BonusSoftOnFinish = 5,
    RerollItemsOnMerchant = 6,
    BonusItemsOnMerchant = 7,
    BonusSoftOnMainMenu = 8,
    BonusSoftOnShop = 9,
}
