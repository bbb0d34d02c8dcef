namespace TolvaricLab.UIBuilder.Core.Animator.Custom;

/// <summary>Where a row's tween goes in a sequence animator.</summary>
public enum AnimationOrderType
{
    /// <summary>After everything added so far.</summary>
    Append = 0,

    /// <summary>Before everything added so far.</summary>
    Prepend = 1,

    /// <summary>At the very start, alongside whatever starts there.</summary>
    Insert = 2,
}
