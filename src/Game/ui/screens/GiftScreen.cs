using Tolvaric.SDK.GameplayFramework;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The offer of a car the wrenches now cover: rays behind the car, and a claim that loads the next level with the
/// shop turned to that car. While it is up only the shop's gift camera renders behind it, so its show end turns
/// the level camera off; that camera stays off until its level is replaced.
/// </summary>
public class GiftScreen : ScreenView
{
    /// <summary>Spins behind the car while the screen is up; optional.</summary>
    public RectRotator? rays;

    /// <summary>Kept for the layout; it does nothing.</summary>
    public ButtonView? nextBtn;

    public ButtonView? claimBtn;

    /// <summary>The current level's camera, followed from level to level.</summary>
    [NonSerialized]
    public Camera? mainCamera;

    private readonly LevelLoadSubscription levelLoads = new();
    private readonly ButtonClickBinding claimClick = new();

    public override void TestShow() => ScreenFlow.ShowSolo<GiftScreen>();

    protected override void OnInit()
    {
        claimClick.Bind(claimBtn, ScreenFlow.ClaimGift);

        // The UI starts before the first level exists, so the screen follows every level's load rather than
        // only one that was known at its start.
        var game = GameManager.I;
        if (!game.IsAlive())
        {
            return;
        }

        TakeCamera(game.dependencyManager);
        levelLoads.Listen(TakeCamera);
    }

    protected override void OnShowStart()
    {
        if (rays.IsAlive())
        {
            rays.Play();
        }
    }

    protected override void OnShowEnd()
    {
        // The level's camera setter registers its camera after the level's announcement, so the one registered
        // now is the camera that renders.
        var game = GameManager.I;
        if (game.IsAlive())
        {
            TakeCamera(game.dependencyManager);
        }

        if (mainCamera.IsAlive())
        {
            mainCamera.enabled = false;
        }
    }

    protected override void OnHideEnd()
    {
        if (rays.IsAlive())
        {
            rays.Stop();
        }
    }

    protected override void OnDestroy()
    {
        levelLoads.Drop();
        claimClick.Drop();
    }

    private void TakeCamera(DependencyManager? manager)
    {
        if (manager.IsAlive() && manager.camera.IsAlive())
        {
            mainCamera = manager.camera;
        }
    }
}
