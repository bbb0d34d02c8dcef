using Tolvaric.SDK.GameplayFramework;

/// <summary>Makes its light the level's light, blending in from the light the level had before.</summary>
public class LightSetter : ScriptBehaviour
{
    /// <summary>How long the blend from the previous light lasts.</summary>
    private const float BlendSeconds = 5f;

    public Light? light;

    public bool lerpFromPreviousLight = true;

    /// <summary>Not read: the blend lasts five seconds.</summary>
    public float lerpDuration = 1f;

    protected override void Start()
    {
        var manager = GameManager.I.IsAlive() ? GameManager.I.dependencyManager : null;
        if (!manager.IsAlive())
        {
            return;
        }

        var previous = manager.light;
        if (lerpFromPreviousLight && previous.IsAlive() && light.IsAlive())
        {
            var own = light;
            own.transform.DORotate(own.transform.eulerAngles, BlendSeconds, RotateMode.Fast).From(previous.transform.eulerAngles);
            Tweens.To(() => own.intensity, v => own.intensity = v, own.intensity, BlendSeconds).SetTarget(own).From(previous.intensity);
            Tweens.To(() => own.shadowStrength, v => own.shadowStrength = v, own.shadowStrength, BlendSeconds).SetTarget(own).From(previous.shadowStrength);
        }

        manager.light = light;
    }
}
