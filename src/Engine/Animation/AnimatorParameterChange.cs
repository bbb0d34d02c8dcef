namespace Brakkel.Engine;

/// <summary>
/// A parameter that changed: its hash, its name when it was set by name, its kind and the values before and
/// after (bools and triggers as 0 or 1).
/// </summary>
public readonly record struct AnimatorParameterChange(int NameHash, string? Name, AnimatorParameterType Type, float OldValue, float NewValue);
