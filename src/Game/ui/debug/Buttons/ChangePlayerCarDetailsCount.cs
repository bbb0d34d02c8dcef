/*
 * Each click rebuilds the builder list from the objects tagged PlayerCar, then shifts the active
 * detail count of the usable ones by offsetCount. A tagged object contributes its builder only if
 * it carries a racing or construction controller.
 */
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Quendor;
using TolvaricSDK.EntityBuilderFeature.Adapters;

namespace UI.DebugButtons.Buttons;

/// <summary>Adds (or, with a negative offset, takes) details on the player's active construction and race cars, animated.</summary>
public class ChangePlayerCarDetailsCount : DebugButton
{
    public const string PlayerCarTag = "PlayerCar";

    public int offsetCount;

    public List<EntityBuilderAdapter> cachedCarBuilders = new();

    protected override void OnClick()
    {
        cachedCarBuilders.Clear();
        foreach (var car in GameObject.FindGameObjectsWithTag(PlayerCarTag))
        {
            if (car.TryGetComponent<RacingPlayerController>(out _))
            {
                Cache(car, "Race builder cached");
            }

            if (car.TryGetComponent<ConstructionCarController>(out _))
            {
                Cache(car, "Construction builder cached");
            }
        }

        Debug.Log($"Caching done with {cachedCarBuilders.Count} builders");
        foreach (var builder in cachedCarBuilders)
        {
            // Cache also picks up builders on inactive children, so those are passed over here.
            if (builder.IsAlive() && builder.gameObject.activeInHierarchy)
            {
                // The builder takes a total, not a difference: 12 active details with an offset of
                // -5 ask for 7.
                builder.SetNumberOfDetails(builder.GetActiveDetailsCount() + offsetCount);
            }
        }
    }

    private void Cache(GameObject car, string message)
    {
        // The true argument includes inactive children in the search, and the first builder found
        // stands for the car.
        var builder = car.GetComponentInChildren<EntityBuilderAdapter>(true);
        if (builder.IsAlive())
        {
            cachedCarBuilders.Add(builder);
            Debug.Log(message, car);
        }
    }
}
