using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// A store of animation parameters (floats, ints, bools and triggers) that procedural animation reads. There is
/// no state machine: a parameter comes into being when first set, reads as 0 or false before that, keeps its
/// kind, and every change is told through <see cref="parameterChanged"/>. A trigger stays set until it is
/// reset or consumed with <see cref="ConsumeTrigger(int)"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, Parameter> parameters = new();

    [SerializeField]
    private float speedValue = 1f;

    /// <summary>A parameter was set to a new value, or a trigger was set or reset.</summary>
    public event Action<AnimatorParameterChange>? parameterChanged;

    /// <summary>How fast procedural animation driven by this animator should play.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = value;
    }

    public int parameterCount => parameters.Count;

    /// <summary>The id of a parameter name: the same for the same name in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);

        // FNV-1a over the UTF-8 bytes: stable across runs and processes, unlike string.GetHashCode.
        uint hash = 2166136261;
        Span<byte> buffer = stackalloc byte[256];
        var bytes = Encoding.UTF8.GetByteCount(name) <= buffer.Length ? buffer[..Encoding.UTF8.GetBytes(name, buffer)] : Encoding.UTF8.GetBytes(name);
        foreach (byte b in bytes)
        {
            hash = (hash ^ b) * 16777619;
        }

        return unchecked((int)hash);
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorParameterType.Float, value);

    public void SetFloat(int id, float value) => Set(id, null, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(StringToHash(name), AnimatorParameterType.Float);

    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(StringToHash(name), name, AnimatorParameterType.Int, value);

    public void SetInteger(int id, int value) => Set(id, null, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(StringToHash(name), AnimatorParameterType.Int);

    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetBool(int id, bool value) => Set(id, null, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(StringToHash(name), AnimatorParameterType.Bool) != 0f;

    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; the change is told every time, even when it was already set.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), name, AnimatorParameterType.Trigger, 1f, always: true);

    public void SetTrigger(int id) => Set(id, null, AnimatorParameterType.Trigger, 1f, always: true);

    public void ResetTrigger(string name) => Set(StringToHash(name), name, AnimatorParameterType.Trigger, 0f);

    public void ResetTrigger(int id) => Set(id, null, AnimatorParameterType.Trigger, 0f);

    /// <summary>Whether a trigger is set, leaving it set.</summary>
    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));

    public bool IsTriggerSet(int id) => Get(id, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Reads and resets a trigger: true once per setting, for the code that acts on it.</summary>
    public bool ConsumeTrigger(string name) => ConsumeTrigger(StringToHash(name));

    public bool ConsumeTrigger(int id)
    {
        if (!IsTriggerSet(id))
        {
            return false;
        }

        ResetTrigger(id);
        return true;
    }

    public bool HasParameter(int id) => parameters.ContainsKey(id);

    public bool HasParameter(string name) => parameters.ContainsKey(StringToHash(name));

    /// <summary>The kind of a parameter that has been set, or null.</summary>
    public AnimatorParameterType? GetParameterType(int id) => parameters.TryGetValue(id, out var p) ? p.Type : null;

    private float Get(int id, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(id, out var p))
        {
            return 0f;
        }

        if (p.Type != type)
        {
            Debug.LogError($"Animator parameter '{p.Name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}' is a {p.Type}, not a {type}.", this);
            return 0f;
        }

        return p.Value;
    }

    private void Set(int id, string? name, AnimatorParameterType type, float value, bool always = false)
    {
        float old = 0f;
        if (parameters.TryGetValue(id, out var p))
        {
            if (p.Type != type)
            {
                Debug.LogError($"Animator parameter '{p.Name ?? name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}' is a {p.Type}, not a {type}.", this);
                return;
            }

            old = p.Value;
            name ??= p.Name;
        }
        else if (type == AnimatorParameterType.Trigger && value == 0f && !always)
        {
            // Resetting a trigger nobody set changes nothing.
            return;
        }

        parameters[id] = new Parameter(type, value, name);
        if (old != value || always)
        {
            Tell(new AnimatorParameterChange(id, name, type, old, value));
        }
    }

    private void Tell(AnimatorParameterChange change)
    {
        try
        {
            parameterChanged?.Invoke(change);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    private readonly record struct Parameter(AnimatorParameterType Type, float Value, string? Name);
}
