namespace Brakkel.Kit;

/// <summary>Which of the car's on-screen button pairs a <see cref="KitDriveButton"/> presses.</summary>
public enum KitDriveAction
{
    Accelerate,
    Brake,
    Left,
    Right,
    Respawn,
}

/// <summary>
/// An on-screen driving button: held, it calls the car's <c>Btn_…Activate</c>; let go, <c>Btn_…Deactivate</c>. The
/// car is the one "Canvas_MobileButtons" was given.
/// </summary>
public class KitDriveButton : ScriptBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public KitDriveAction action;

    public void OnPointerDown(PointerEventData eventData) => Press(true);

    public void OnPointerUp(PointerEventData eventData) => Press(false);

    /// <summary>Presses (or lets go of) the button on the player's car.</summary>
    public void Press(bool down)
    {
        var car = GameObject.Find("Canvas_MobileButtons")?.GetComponent<InitMobileInputs>()?.carController;
        if (car == null)
        {
            return;
        }

        switch (action)
        {
            case KitDriveAction.Accelerate when down: car.Btn_AccelerationActivate(); break;
            case KitDriveAction.Accelerate: car.Btn_AccelerationDeactivate(); break;
            case KitDriveAction.Brake when down: car.Btn_BreakActivate(); break;
            case KitDriveAction.Brake: car.Btn_BreakDeactivate(); break;
            case KitDriveAction.Left when down: car.Btn_LeftActivate(); break;
            case KitDriveAction.Left: car.Btn_LeftDeactivate(); break;
            case KitDriveAction.Right when down: car.Btn_RightActivate(); break;
            case KitDriveAction.Right: car.Btn_RightDeactivate(); break;
            case KitDriveAction.Respawn when down: car.Btn_Respawn(); break;
        }
    }
}
