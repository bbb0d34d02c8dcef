using Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;
using Tolvaric.SDK.ADS.Runtime.Core;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content;

/// <summary>
/// A portrait page in the screens' look for trying test ads: the ad manager, a status line, the "Rewarded" and
/// "Interstitial" buttons, a "No fill" toggle, the rewards so far and the last eight callbacks, with the loading
/// overlay on top. The settings come from whoever registers the scene; off, the ad buttons are greyed.
/// </summary>
public sealed class AdsShowcaseScene : IScene
{
    public const string SceneName = "AdsShowcase";

    private static readonly Color Grey = new(0.62f, 0.65f, 0.7f);
    private static readonly Color Shade = new(0.04f, 0.06f, 0.16f, 0.35f);

    private readonly AdsSettings settings;

    public AdsShowcaseScene(AdsSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
    }

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;

        var manager = new GameObject("[Ads]").AddComponent<ApplovinAdManager>();
        manager.interstitial.adType = AdType.Interstitial;
        manager.interstitial.unitId = settings.InterstitialUnit;
        manager.reward.adType = AdType.Rewarded;
        manager.reward.unitId = settings.RewardedUnit;

        var canvasObject = OverlayCanvas();

        var page = UiRect.Fill(canvasObject, "Ads Page");
        var showcase = page.gameObject.AddComponent<AdsShowcase>();
        showcase.settings = settings;
        showcase.manager = manager;
        Label(Place(page, "Title", 0.5f, 0f, 170f, new Vector2(1000f, 150f)), "TEST ADS", 110);
        showcase.status = Label(Place(page, "Status", 0.5f, 0f, 300f, new Vector2(1000f, 80f)), string.Empty, 46);

        var rewarded = AdButton(page, "Rewarded", 500f, settings.IsOn ? Green : Grey);
        rewarded.OnClickEvent += showcase.ShowRewarded;
        var interstitial = AdButton(page, "Interstitial", 730f, settings.IsOn ? Blue : Grey);
        interstitial.OnClickEvent += showcase.ShowInterstitial;
        rewarded.IsInteractable = interstitial.IsInteractable = settings.IsOn;

        var toggle = Button<ButtonView>(Place(page, "No Fill", 0.5f, 0f, 950f, new Vector2(560f, 140f)), "pill", Orange, out var toggleFace);
        showcase.noFillText = Label(UiRect.Fill(toggleFace, "Label"), "No fill: off", 56);
        Dress(toggle);
        toggle.OnClickEvent += showcase.ToggleNoFill;

        showcase.rewardsText = Label(Place(page, "Rewards", 0.5f, 0f, 1120f, new Vector2(1000f, 100f)), "Rewards: 0", 72);
        var list = Place(page, "Callbacks", 0.5f, 0f, 1490f, new Vector2(960f, 560f));
        Picture(list, "panel", Shade).type = Image.Type.Sliced;
        showcase.callbackLines = new Text[AdsShowcase.CallbacksShown];
        for (int i = 0; i < showcase.callbackLines.Length; i++)
        {
            var line = UiRect.Child(list, $"Line {i + 1}", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -50f - (i * 64f)), new Vector2(-80f, 60f));
            showcase.callbackLines[i] = Label(line, string.Empty, 38, TextAnchor.MiddleLeft);
        }

        AdLoadingOverlay.Build(canvasObject);
    }

    private static ButtonView AdButton(RectTransform page, string text, float fromTop, Color color)
    {
        var button = Button<ButtonView>(Place(page, text, 0.5f, 0f, fromTop, new Vector2(720f, 180f)), "pill", color, out var face);
        Label(UiRect.Fill(face, "Label"), text, 76);
        Dress(button);
        return button;
    }

    /// <summary>
    /// A wide button keeps its round ends instead of stretching them into an oval, and its pressing face gets
    /// the canvas group the press animation sets.
    /// </summary>
    private static void Dress(ButtonView button)
    {
        if (button.viewContainer is { } view)
        {
            view.CG = view.gameObject.AddComponent<CanvasGroup>();
        }

        foreach (var image in button.GetComponentsInChildren<Image>(true))
        {
            if (image.sprite is not null)
            {
                image.type = Image.Type.Sliced;
            }
        }
    }
}
