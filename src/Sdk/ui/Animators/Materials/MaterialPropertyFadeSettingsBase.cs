using Tolvaric.Animators.Materials.Data;

namespace Tolvaric.Animators.Materials;

/// <summary>How one shader property of a working copy starts and moves during a fade.</summary>
[Serializable]
public abstract class MaterialPropertyFadeSettingsBase<T> : IMaterialPropertyFade
{
    public string Name = string.Empty;

    /// <summary>Looked up from <see cref="Name"/> at initialisation.</summary>
    public int ID;

    /// <summary>Replaced at initialisation by the final material's value.</summary>
    public T FinalValue = default!;

    public bool OverrideInitialValue;

    public T InitialValue = default!;

    public bool CopyInitialValue = true;

    public bool Animate = true;

    public bool OverrideAnimationData;

    public MaterialFadeAnimationData AnimationData = new();

    public abstract T GetProperty(Material material);

    public abstract void SetProperty(Material material, T value);

    public void Init(Material targetMaterial)
    {
        ID = Shader.PropertyToID(Name);
        FinalValue = GetProperty(targetMaterial);
    }

    void IMaterialPropertyFade.Prepare(Material working, Material previous)
    {
        if (OverrideInitialValue)
        {
            SetProperty(working, InitialValue);
        }
        else if (CopyInitialValue)
        {
            SetProperty(working, GetProperty(previous));
        }
    }

    void IMaterialPropertyFade.AddTweens(Sequence slotFade, Material working, Material previous, MaterialFadeAnimationData ruleData)
    {
        if (!Animate)
        {
            return;
        }

        var data = OverrideAnimationData ? AnimationData : ruleData;
        if (TweenTo(working, FinalValue, data.Duration) is not { } forth)
        {
            return;
        }

        slotFade.Join(forth.SetEase(data.Ease).SetUpdate(true));
        if (data.WithReversed && TweenTo(working, GetProperty(previous), data.Duration) is { } back)
        {
            slotFade.Append(back.SetEase(data.Ease).SetUpdate(true));
        }
    }

    /// <summary>The tween of this property of <paramref name="material"/> to a value; none for kinds that do not tween.</summary>
    protected abstract Tween? TweenTo(Material material, T value, float duration);
}
