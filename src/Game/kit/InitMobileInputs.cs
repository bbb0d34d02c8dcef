/// <summary>On "Canvas_MobileButtons": the car whose on-screen buttons the driving buttons press.</summary>
public class InitMobileInputs : ScriptBehaviour
{
    public CarController? carController;

    public void F_InitMobileButtons(GameObject car) => carController = car.GetComponent<CarController>();
}
