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
            if (system.IsAlive())
            {
                system.Play();
            }
        }
    }

    protected override void Awake() => i = this;
}
