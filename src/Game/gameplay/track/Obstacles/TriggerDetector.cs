namespace LevelBuilder;

/// <summary>
/// A track piece that reacts to a collider entering its trigger when the collider lies on one of
/// <see cref="layerMask"/>'s layers and its object carries a <typeparamref name="T"/>.
/// </summary>
public abstract class TriggerDetector<T> : ScriptBehaviour
    where T : Component
{
    /// <summary>Only colliders on these layers count.</summary>
    public LayerMask layerMask;

    /// <summary>React to the first detection only, whichever car brings it.</summary>
    public bool triggerOnce = true;

    public bool triggered;

    /// <summary>Raised after every detection the piece reacts to, with what it detected.</summary>
    public event Action<T>? onTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerOnce && triggered)
        {
            return;
        }

        if (!other.IsAlive() || !layerMask.Contains(other.gameObject.layer) || !other.TryGetComponent<T>(out var component))
        {
            return;
        }

        triggered = true;
        Detect(component);
        onTrigger?.Invoke(component);
    }

    /// <summary>The piece's own reaction to a detection.</summary>
    protected virtual void Detect(T component)
    {
    }
}
