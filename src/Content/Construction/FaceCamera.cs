namespace Brakkel.Content;

/// <summary>Keeps a flat piece (a world-space bar) turned the way the main camera looks, so it is seen face on.</summary>
public sealed class FaceCamera : ScriptBehaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera.IsAlive())
        {
            transform.rotation = camera.transform.rotation;
        }
    }
}
