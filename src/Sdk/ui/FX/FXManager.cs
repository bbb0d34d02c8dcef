using System.Collections;
using TolvaricLab.GameCore.Manager;

namespace TolvaricLab.FX;

/// <summary>
/// Plays particle effects at a place and reuses their instances: an idle instance of the same template is handed
/// out before a new one is made, and instances come back when their particles have died out.
/// </summary>
public class FXManager : SingleManager<FXManager>
{
    /// <summary>Every template seen, in first-use order; an effect's id is its index here.</summary>
    public List<ParticleSystem> prefabs = new();

    public List<FxOnScene> onScene = new();

    public IReadOnlyList<FxOnScene> OnScene => onScene;

    public override void Init()
    {
    }

    /// <summary>The first idle live instance of the element's template, or a new one; it is not marked in use.</summary>
    public FxOnScene Get(FXElement element)
    {
        var template = element.effect!;
        int id = prefabs.IndexOf(template);
        if (id < 0)
        {
            prefabs.Add(template);
            id = prefabs.Count - 1;
        }

        foreach (var fx in onScene)
        {
            if (fx.HasEffect && !fx.isActive && fx.Id == id)
            {
                return fx;
            }
        }

        var made = new FxOnScene { Effect = Object.Instantiate(template), Id = id };
        onScene.Add(made);
        return made;
    }

    public Task<FxOnScene> GetAsync(FXElement element) => Task.FromResult(Get(element));

    /// <summary>Places and plays an instance; none when the element has no template.</summary>
    public FxOnScene? Spawn(FXElement element, Transform? parent, Vector3 position, Quaternion rotation, bool isTemporary)
    {
        if (!ObjectExtensions.IsAlive(element.effect))
        {
            return null;
        }

        var fx = Get(element);
        var t = fx.Effect!.transform;
        t.SetParent(parent, true);
        t.SetPositionAndRotation(position, rotation);
        t.localScale = element.scale;
        fx.Effect.gameObject.SetActive(true);
        fx.IsActive = true;
        if (isTemporary)
        {
            fx.IsTemporary = true;
            StartCoroutine(ReleaseRoutine(fx, null));
        }

        return fx;
    }

    /// <summary>Under the manager, offset by the element's position; the rotation is the given one times the element's.</summary>
    public FxOnScene? Spawn(FXElement element, Vector3 position, Quaternion rotation, bool isTemporary)
        => Spawn(element, transform, element.position + position, rotation * element.rotation, isTemporary);

    /// <summary>At the element's offset read in <paramref name="t"/>'s space; under <paramref name="t"/> in self space, under the manager in world space.</summary>
    public FxOnScene? Spawn(FXElement element, Transform t, Space space, bool isTemporary)
        => Spawn(element, space == Space.Self ? t : transform, t.TransformPoint(element.position), t.rotation * element.rotation, isTemporary);

    /// <summary>Takes an instance back at once: under the manager, idle, its object off.</summary>
    public void Release(FxOnScene? fx)
    {
        if (fx is null || !fx.HasEffect)
        {
            return;
        }

        fx.Effect!.transform.SetParent(transform, true);
        fx.IsActive = false;
        fx.Effect.gameObject.SetActive(false);
    }

    /// <summary>Takes the instance back once its particles have died out; a looping effect only after it is stopped.</summary>
    public void ReleaseOnPlayed(FxOnScene? fx, Action? callback) => StartCoroutine(ReleaseRoutine(fx, callback));

    public void StopAndRelease(FxOnScene? fx, Action? callback)
    {
        fx?.Stop(false);
        StartCoroutine(ReleaseRoutine(fx, callback));
    }

    public void ClearAllParticles()
    {
        foreach (var fx in onScene)
        {
            fx.Clear();
        }
    }

    /// <summary>Forgets every entry whose effect was destroyed.</summary>
    public void ClearEmpty() => onScene.RemoveAll(static fx => !fx.HasEffect);

    private IEnumerator ReleaseRoutine(FxOnScene? fx, Action? callback)
    {
        if (fx is null)
        {
            yield break;
        }

        yield return null;
        if (fx.HasEffect && fx.Effect!.main.loop)
        {
            yield return null;
        }

        while (fx.HasEffect && fx.Effect!.IsAlive(true))
        {
            yield return null;
        }

        Release(fx);
        callback?.Invoke();
    }
}
