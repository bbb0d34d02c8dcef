namespace TolvaricLab.FX;

/// <summary>One instance of an effect the manager made: idle under the manager, or in use where it was spawned.</summary>
public class FxOnScene
{
    public bool isActive;

    public ParticleSystem? Effect;

    /// <summary>The index of its template in the manager's templates.</summary>
    public int Id;

    /// <summary>Set when it was spawned to come back by itself; never cleared.</summary>
    public bool IsTemporary;

    public bool HasEffect => ObjectExtensions.IsAlive(Effect);

    /// <summary>Setting a new value plays (in use) or stops without clearing (idle); the same value does nothing.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
            {
                return;
            }

            isActive = value;
            if (value)
            {
                Play();
            }
            else
            {
                Stop(false);
            }
        }
    }

    public void Play()
    {
        if (HasEffect)
        {
            Effect!.Play(true);
        }
    }

    /// <summary>Stops with its sub-systems; <paramref name="immediately"/> also clears the live particles.</summary>
    public void Stop(bool immediately)
    {
        if (HasEffect)
        {
            Effect!.Stop(true, immediately ? ParticleSystemStopBehavior.StopEmittingAndClear : ParticleSystemStopBehavior.StopEmitting);
        }
    }

    public void Clear()
    {
        if (HasEffect)
        {
            Effect!.Clear(true);
        }
    }

    /// <summary>Destroys the effect's object; the entry stays with the manager until it clears empty entries.</summary>
    public void Release()
    {
        if (HasEffect)
        {
            Object.Destroy(Effect!.gameObject);
        }
    }

    /// <summary>The effect's particles and those of its sub-emitter systems, also written to the log.</summary>
    public int GetAliveParticles()
    {
        if (!HasEffect)
        {
            return 0;
        }

        int count = Effect!.particleCount;
        var subs = Effect.subEmitters;
        for (int i = 0; i < subs.subEmittersCount; i++)
        {
            if (subs.GetSubEmitterSystem(i) is { } sub && ObjectExtensions.IsAlive(sub))
            {
                count += sub.particleCount;
            }
        }

        Debug.Log(count);
        return count;
    }
}
