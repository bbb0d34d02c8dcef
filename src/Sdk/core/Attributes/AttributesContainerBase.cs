namespace TolvaricLab.Character.Attributes;

/// <summary>A base for a character's set of attributes.</summary>
[Serializable]
public abstract class AttributesContainerBase
{
}
