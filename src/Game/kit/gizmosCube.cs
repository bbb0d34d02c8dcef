#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>An editor marker: a cube in its colour. Nothing is drawn at run time.</summary>
public class gizmosCube : ScriptBehaviour
{
    public Color GizmoColor = new(0f, 0.9f, 1f, 0.5f);
}
