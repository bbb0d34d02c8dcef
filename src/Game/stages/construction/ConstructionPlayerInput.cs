/// <summary>Every physics step, passes the joystick to the player's figure through its rigid body.</summary>
public class ConstructionPlayerInput : ScriptBehaviour
{
    public ConstructionPlayerController? controller;

    public Joystick? joystick;

    public Rigidbody? rigidbody;

    public void SetJoystick(Joystick? newJoystick) => joystick = newJoystick;

    protected override void FixedUpdate()
    {
        if (!joystick.IsAlive() || !rigidbody.IsAlive() || !controller.IsAlive() || !controller.character.IsAlive() || !controller.character.movement.IsAlive())
        {
            return;
        }

        controller.character.movement.SetInput(joystick.Horizontal, joystick.Vertical, rigidbody);
    }
}
