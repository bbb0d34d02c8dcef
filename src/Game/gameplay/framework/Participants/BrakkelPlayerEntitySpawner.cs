/*
 * Fills in a participant's state from its configuration entry. Spawn calls it after setting
 * isCurrentPlayer, which picks the skin's source, and before adding the participant to the
 * session.
 */
using Tolvaric.Brakkel.Shop;
using Tolvaric.SDK.GameplayFramework;

namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>Gives each new participant its colour, the player the selected shop car and each bot its configured skin.</summary>
public class BrakkelPlayerEntitySpawner : PlayerEntitySpawner
{
    protected override void OnPlayerSpawn(PlayerEntity entity, PlayerConfig? config)
    {
        base.OnPlayerSpawn(entity, config);
        // A null entry skips only the dressing: Spawn still adds the participant, with no colour
        // and the default skin.
        if (!entity.IsAlive() || config is null || entity.state is null)
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        entity.state.color = config.color;
        if (entity.state.isCurrentPlayer)
        {
            var shop = ShopSystem.I;
            if (shop.IsAlive())
            {
                // The carSkinType of configuration entry 0 is not used; without a shop the player
                // keeps the default skin but has its colour.
                entity.state.carSkinType = shop.GetSkinType();
            }
            else
            {
                Debug.LogError("Shop is null", this);
            }
        }
        else
        {
            entity.state.carSkinType = config.carSkinType;
        }
    }
}
