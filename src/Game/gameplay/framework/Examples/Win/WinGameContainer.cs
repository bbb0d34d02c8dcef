/*
 * On init, switches on the model and camera objects and copies the mode's message into the text;
 * each Update then turns the camera. A missing scene reference skips only its own step.
 */
namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;

/// <summary>The end: shows the player's model and a camera turning about it, with the mode's message.</summary>
public class WinGameContainer : GameContainer
{
    public Transform? cameraObject;

    public GameObject? playerModel;

    public Text? text;

    protected override void OnInit()
    {
        base.OnInit();
        if (playerModel.IsAlive())
        {
            playerModel.SetActive(true);
        }

        if (cameraObject.IsAlive())
        {
            cameraObject.gameObject.SetActive(true);
        }

        if (text.IsAlive())
        {
            // With a text set, the mode must be a WinGameMode, or the cast throws.
            text.text = ((WinGameMode)gameMode!).message;
        }
    }

    protected override void Update()
    {
        if (cameraObject.IsAlive())
        {
            // Scaled by frame time to keep the rate steady: a 0.02 s frame turns it by 0.6.
            cameraObject.Rotate(Vector3.UnitY, 30f * Time.deltaTime, Space.Self);
        }
    }
}
