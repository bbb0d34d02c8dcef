using ProjectSpecific.Utility.ColorSystem.Adapters;
using ProjectSpecific.Utility.ColorSystem.Data;
using TolvaricSDK.EntityBuilderFeature.Adapters;

namespace Tolvaric.Quendor;

/// <summary>
/// The visible car of one skin: its details, its colour, the driver seen inside, its wheels, dust and nitro.
/// The wheels turn with the distance the car covers.
/// </summary>
public class CarCharacter : ScriptBehaviour
{
    public ManInsideCarColorSeter? manInsideCar;

    public EntityBuilderAdapter builder = null!;

    public ColorSystemAdapter? colorSystem;

    public List<ParticleSystem>? dustParticles = new();

    public List<ParticleSystem>? nitroParticles = new();

    /// <summary>The wheels; only their transforms are turned.</summary>
    public List<Animator>? wells = new();

    /// <summary>The player's car; set by the racing controller.</summary>
    public bool isPlayer;

    public bool isDustPlaying;

    /// <summary>The last measured speed in units per second, truncated.</summary>
    public int speed;

    public Vector3 previousPosition;

    public ManInsideCarColorSeter? ManInsideCar => manInsideCar;

    public EntityBuilderAdapter Builder => builder;

    /// <summary>Colours the body by the colour's id and dresses the driver; nothing for a missing colour.</summary>
    public void SetColor(ColorData? color)
    {
        if (color is null)
        {
            return;
        }

        if (colorSystem.IsAlive())
        {
            colorSystem.SetColor(color.id);
        }

        if (manInsideCar.IsAlive())
        {
            manInsideCar.SetColor(color);
        }
    }

    /// <summary>The car sets off: its dust comes on.</summary>
    public void OnCharacterStartMove()
    {
        EnableDust();
        isDustPlaying = true;
    }

    public void EnableDust() => PlayAll(dustParticles);

    public void DisableDust()
    {
        if (dustParticles is null)
        {
            return;
        }

        isDustPlaying = false;
        foreach (var dust in dustParticles)
        {
            if (dust is { IsDestroyed: false })
            {
                dust.Stop();
            }
        }
    }

    public void PlayNitro() => PlayAll(nitroParticles);

    public void StopNitro()
    {
        if (nitroParticles is null)
        {
            return;
        }

        foreach (var nitro in nitroParticles)
        {
            if (nitro is { IsDestroyed: false })
            {
                nitro.Stop();
            }
        }
    }

    /// <summary>Dust leaves the wheels at half the car's speed.</summary>
    public void SetDustSpeed(float value)
    {
        if (dustParticles is null)
        {
            return;
        }

        foreach (var dust in dustParticles)
        {
            if (dust is { IsDestroyed: false })
            {
                var main = dust.main;
                main.startSpeed = value * 0.5f;
            }
        }
    }

    protected override void OnEnable()
    {
        if (isDustPlaying)
        {
            EnableDust();
        }

        previousPosition = transform.position;
    }

    protected override void FixedUpdate()
    {
        var position = transform.position;
        int measured = (int)(Vector3.Distance(position, previousPosition) / Time.fixedDeltaTime);
        previousPosition = position;
        if (wells is not null && measured != 0)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -measured * Mathf.Deg2Rad);
            foreach (var wheel in wells)
            {
                if (wheel.IsAlive())
                {
                    var t = wheel.transform;
                    t.localRotation *= turn;
                }
            }
        }

        if (isDustPlaying && measured != speed)
        {
            SetDustSpeed(measured);
            speed = measured;
        }
    }

    private static void PlayAll(List<ParticleSystem>? systems)
    {
        if (systems is null)
        {
            return;
        }

        foreach (var system in systems)
        {
            if (system is { IsDestroyed: false })
            {
                system.Play();
            }
        }
    }
}
