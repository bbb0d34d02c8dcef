namespace Brakkel.Engine;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="Physics.queriesHitTriggers"/> says.</summary>
    UseGlobal,

    Ignore,

    Collide,
}
