using System.Collections;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The cover shown over every screen while a level loads. Its show end runs the action it was given once (the
/// load request); each level that loads while it is still up brings the chosen next screen <see cref="delay"/>
/// seconds later, and that solo show takes the cover down.
/// </summary>
public class LoadingScreen : ScreenView
{
    /// <summary>Seconds of scaled time between a level load and the next screen.</summary>
    public float delay;

    /// <summary>Run once when the show animation ends; a no-op again afterwards.</summary>
    public Action AfterBootAction = NoAction;

    /// <summary>Run <see cref="delay"/> seconds after each level load that finds the screen up; kept until replaced.</summary>
    public Action NextScreen = NoAction;

    private readonly LevelLoadSubscription levelLoads = new();

    /// <summary>The next screen becomes the one of type <typeparamref name="T"/>, shown solo.</summary>
    public LoadingScreen SetScreenAfterBoot<T>()
        where T : ScreenView
    {
        NextScreen = ScreenFlow.ShowSolo<T>;
        return this;
    }

    public LoadingScreen SetActionAfterBoot(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AfterBootAction = action;
        return this;
    }

    /// <summary>Waits <see cref="delay"/> seconds of scaled time, then brings the next screen.</summary>
    public IEnumerator Wait()
    {
        yield return new WaitForSeconds(delay);
        NextScreen();
    }

    public override void TestShow() => StartCoroutine(Wait());

    protected override void OnInit()
    {
        levelLoads.Listen(OnLevelLoaded);
    }

    protected override void OnShowEnd()
    {
        // Cleared before it runs, so that an action which arms the next one is not wiped by this one.
        var action = AfterBootAction;
        AfterBootAction = NoAction;
        action();
    }

    protected override void OnDestroy() => levelLoads.Drop();

    private static void NoAction()
    {
    }

    private void OnLevelLoaded(DependencyManager manager)
    {
        if (isActiveAndEnabled)
        {
            StartCoroutine(Wait());
        }
    }
}
