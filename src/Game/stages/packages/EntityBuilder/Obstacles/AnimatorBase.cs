namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>An exchangeable animation of a world piece; returns the tween it started.</summary>
public abstract class AnimatorBase<T> : ScriptBehaviour
{
    public abstract Tween? Animate(T obj);
}
