using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>
/// A pile of loose car parts on the road: each lies turned and sized a little differently, and the player's car
/// picking parts from it gets the race screen's +n pop-up.
/// </summary>
public class RoadDetail : ScriptBehaviour
{
    /// <summary>The pile's pickup volume.</summary>
    public EntityBuilderTrigger? trigger;

    /// <summary>How far the pile's size strays either way, as a share.</summary>
    public float scaleRandom = 0.1f;

    // The pop-up's listener, made once: the pile is switched on and off as the race passes it.
    private Action<EntityBuilderFeature, int>? showPickUp;

    protected override void OnEnable()
    {
        if (trigger.IsAlive())
        {
            trigger.OnPickDetails += showPickUp ??= ShowPickUp;
        }
    }

    protected override void OnDisable()
    {
        if (trigger.IsAlive())
        {
            trigger.OnPickDetails -= showPickUp;
        }
    }

    protected override void Start()
    {
        transform.rotation = Quaternion.Euler(0f, Random.Range(-90, 90), 0f) * transform.rotation;
        transform.localScale *= Random.Range(1f - scaleRandom, 1f + scaleRandom);
    }

    private void ShowPickUp(EntityBuilderFeature feature, int count)
    {
        var screen = PlayerCarCheck.IsPlayerCar(feature) && UIManager.I.IsAlive() ? UIManager.I.GetWindow<RaceScreen>() : null;
        if (screen.IsAlive())
        {
            screen.AddDetail(count);
        }
    }
}
