namespace TolvaricLab.FX;

/// <summary>Plays or stops one particle system, without restarting it while it plays.</summary>
public class FxContainer : ScriptBehaviour
{
    public ParticleSystem? fx;

    public void Play()
    {
        if (ObjectExtensions.IsAlive(fx) && !fx!.isPlaying)
        {
            fx.Play();
        }
    }

    public void Stop()
    {
        if (ObjectExtensions.IsAlive(fx) && fx!.isPlaying)
        {
            fx.Stop();
        }
    }
}
