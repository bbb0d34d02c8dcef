namespace Brakkel.Engine;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
