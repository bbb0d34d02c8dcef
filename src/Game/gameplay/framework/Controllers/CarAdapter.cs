namespace Tolvaric.SDK.Adapters;

/// <summary>The driving interface of a car; every operation does nothing (getters give 0) until a car overrides it.</summary>
public class CarAdapter : ScriptBehaviour
{
    public virtual void SetHorizontalAxis(float value)
    {
    }

    public virtual void SetTopSpeed(float value)
    {
    }

    public virtual float GetTopSpeed() => 0f;

    public virtual void SetSteerAngle(float value)
    {
    }

    public virtual float GetSteerAngle() => 0f;

    public virtual void ChangeTopSpeed(float value)
    {
    }

    public virtual void ChangeSteerAngle(float value)
    {
    }
}
