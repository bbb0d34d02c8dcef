namespace Brakkel.Engine;

/// <summary>A component that changes what the graphic on its object draws (shadows, outlines).</summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
