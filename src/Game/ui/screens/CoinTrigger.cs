using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.Destruction.Drummeny;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

/// <summary>
/// A coin on the track. The player's car takes it: an image flies from the coin's place on the screen to the HUD's
/// counter, and only its arrival counts the coin. Bots drive through and leave it.
/// </summary>
public class CoinTrigger : ScriptBehaviour
{
    /// <summary>How long the coin and its particles outlive the pickup; a flight must land before.</summary>
    public const float LifeAfterPickup = 2f;

    public Ease animationEase = Ease.InQuad;

    public int coinPerOne = 1;

    /// <summary>Seconds of the flight; under <see cref="LifeAfterPickup"/>, or the coin dies first and is not counted.</summary>
    public float duration = 0.9f;

    /// <summary>Seconds before the image starts fading.</summary>
    public float delay = 0.5f;

    /// <summary>The image's alpha at the end of the flight.</summary>
    public float fade = 0.5f;

    /// <summary>Seconds for the image to grow to full size.</summary>
    public float scaleDuration = 0.9f;

    public GameObject? coinModel;

    public GameObject? CollectParticle;

    [NonSerialized]
    public Sequence? collectionTween;

    // Filled and emptied within one pickup, so every coin can share it.
    private static readonly List<Collider> OwnColliders = new();

    private bool picked;

    /// <summary>Adds the coins at once, with no flight.</summary>
    public void CollectCoin() => DataSystem.CurrentCoins.Value += coinPerOne;

    /// <summary>Flies one image from <paramref name="coordinates"/> on the screen to the HUD's counter; its arrival counts the coin.</summary>
    public void CollectCoin(Vector3 coordinates)
    {
        var manager = GameManager.I;
        var pipeline = manager.IsAlive() ? manager.EffectPipeline : null;
        var image = pipeline.IsAlive() ? pipeline.GetCoin() : null;
        if (!image.IsAlive())
        {
            return;
        }

        image.transform.position = coordinates.SetZ(0f);
        var hud = UIManager.I.IsAlive() ? UIManager.I.GetWindow<HUD>() : null;
        var target = hud.IsAlive() ? hud.CounterImageTransform : null;
        if (!target.IsAlive())
        {
            // Nowhere to land: the image goes back rather than hang on the screen, and the coin is not counted.
            Debug.LogError("CoinTrigger: no HUD counter to fly to", this);
            pipeline!.ReleaseCoin(image);
            return;
        }

        var picture = image.GetComponent<Image>();
        var flight = Tweens.Sequence()
            .Append(image.transform.DOScale(1f, scaleDuration))
            .Join(image.transform.DOMove(target.transform.position, duration).SetEase(animationEase));
        if (picture.IsAlive())
        {
            flight.Join(picture.DOFade(fade, duration - delay).SetDelay(delay));
        }

        collectionTween = flight
            .OnComplete(() =>
            {
                DataSystem.CurrentCoins.Value += coinPerOne;
                DataSystem.CollectedCoins.Value += coinPerOne;
            })
            .OnKill(() =>
            {
                var owner = GameManager.I;
                if (owner.IsAlive() && owner.EffectPipeline.IsAlive())
                {
                    owner.EffectPipeline.ReleaseCoin(image);
                }
            });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var manager = GameManager.I;
        var dependencies = manager.IsAlive() ? manager.dependencyManager : null;
        if (picked || !dependencies.IsAlive() || !dependencies.racingCamera.IsAlive() || !other.IsAlive()
            || !other.TryGetComponent<PlayerControllerReference>(out var reference) || !reference.Get.IsAlive())
        {
            return;
        }

        // Hiding the model alone would let a second marked collider of the car take the coin again.
        picked = true;
        gameObject.GetComponents(OwnColliders);
        foreach (var own in OwnColliders)
        {
            own.enabled = false;
        }

        OwnColliders.Clear();

        CollectCoin(dependencies.racingCamera.GetScreenPoint(transform.position));
        if (CollectParticle.IsAlive())
        {
            var particle = Instantiate(CollectParticle, transform.position, Quaternion.Identity);
            Destroy(particle, LifeAfterPickup);
        }

        if (coinModel.IsAlive())
        {
            coinModel.SetActive(false);
        }

        Destroy(gameObject, LifeAfterPickup);
        Haptics.Play(HapticPulse.Selection);
    }

    protected override void OnDestroy() => collectionTween?.Kill();
}
