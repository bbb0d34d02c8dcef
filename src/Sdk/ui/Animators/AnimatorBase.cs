namespace Tolvaric.Base;

/// <summary>A data asset that turns a target into one tween.</summary>
public abstract class AnimatorBase<T> : DataAsset
{
    public abstract Tween Animate(T target);
}
