/// <summary>A holder of screen confetti; the last one made is the one reached through <see cref="I"/>.</summary>
public class EffectsScreen : ScriptBehaviour
{
    private static EffectsScreen? i;

    public List<ParticleSystem> confetti = new();

    public static EffectsScreen? I => i;

    public void PlayConffeti()
    {
        foreach (var system in confetti)
        {
            // A particle system's own IsAlive tells whether particles live; this asks whether the system does.
            if (ObjectExtensions.IsAlive(system))
            {
                system.Play();
            }
        }
    }

    protected override void Awake() => i = this;
}
