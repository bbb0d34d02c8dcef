using TolvaricLab.Utility.Singleton;

namespace Tolvaric.Animators.Materials;

/// <summary>The running fade of each renderer, so a new fade first finishes the old one.</summary>
public class MaterialAnimationsStorage : NSSingleton<MaterialAnimationsStorage>
{
    public Dictionary<Renderer, Tween> animations = new();

    /// <summary>
    /// Stores the tween for the renderer and forgets, when it completes, every renderer it was stored for. This
    /// takes the tween's completion callback, which is why one callback serves all of them.
    /// </summary>
    public void RegisterAnimation(Renderer renderer, Tween tween)
    {
        animations[renderer] = tween;
        tween.OnComplete(() => ForgetTween(tween));
    }

    public bool TryGetActiveTween(Renderer renderer, out Tween? tween)
    {
        if (animations.TryGetValue(renderer, out var stored) && stored.IsActive() && !stored.IsComplete())
        {
            tween = stored;
            return true;
        }

        tween = null;
        return false;
    }

    /// <summary>Jumps a renderer's running fade to its end, then kills it.</summary>
    public void FinishAnimation(Renderer renderer)
    {
        if (TryGetActiveTween(renderer, out var tween))
        {
            tween!.Complete();
            tween.Kill();
        }
    }

    public void RemoveView(Renderer renderer) => animations.Remove(renderer);

    private void ForgetTween(Tween tween)
    {
        List<Renderer>? gone = null;
        foreach (var (renderer, stored) in animations)
        {
            if (stored == tween)
            {
                (gone ??= new List<Renderer>()).Add(renderer);
            }
        }

        if (gone is not null)
        {
            foreach (var renderer in gone)
            {
                RemoveView(renderer);
            }
        }
    }
}
