namespace Brakkel.Content;

/// <summary>
/// Lets a car's pace point go before its first frame, so that it runs along the track by itself instead of
/// being dragged by the car it leads, and takes it along when the car goes.
/// </summary>
public sealed class PacePointRelease : ScriptBehaviour
{
    public Transform? pace;

    protected override void Start()
    {
        if (pace.IsAlive())
        {
            pace.SetParent(null, true);
        }
    }

    protected override void OnDestroy()
    {
        if (pace.IsAlive() && pace.parent != transform)
        {
            Object.Destroy(pace.gameObject);
        }
    }
}
