using Tolvaric.Brakkel.Shop;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Brakkel.Content.Tests;

/// <summary>What the shop tests read off a running level: the body of the player's construction car; and their click.</summary>
internal static class ShopProbe
{
    /// <summary>The name of the player's construction car body (its template's, "CarN Style(Clone)"), or null without one.</summary>
    public static string? PlayerBody()
    {
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        return stage.IsAlive() && stage.playerCar.IsAlive() && stage.playerCar.Character.IsAlive() ? stage.playerCar.Character.name : null;
    }

    /// <summary>Stores every car but the first as owned, before boot, so the bots race in every body as they did before cars were locked.</summary>
    public static void OwnEveryCar()
    {
        for (int id = 1; id < CarModels.SkinCount; id++)
        {
            PrefsSaver.Serialize(ItemStateType.Unlocked, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public static void Click(ButtonView? button) => button!.OnPointerClick(new PointerEventData());
}
