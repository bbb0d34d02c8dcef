#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>An editor marker: a small sphere. Nothing is drawn at run time.</summary>
public class gizmosName : ScriptBehaviour
{
    public float _Size = 0.25f;
}
