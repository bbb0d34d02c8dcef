/// <summary>
/// The finish trampoline: the first car to reach it is thrown along its flight path over the flags. Its points
/// give the path in order; the car's own animator adds the landing.
/// </summary>
public class FinishTrampline : ScriptBehaviour
{
    public List<Transform> moveAnimationPoints = new();

    /// <summary>The running flight, set by the car that was thrown.</summary>
    [NonSerialized]
    public Tween? animation;

    public bool onTriggered;

    /// <summary>The world positions of the flight's points, in order, as a new array; a missing point is left out with an error line.</summary>
    public Vector3[] AnimationPoints
    {
        get
        {
            var points = new List<Vector3>(moveAnimationPoints.Count);
            foreach (var point in moveAnimationPoints)
            {
                if (point.IsAlive())
                {
                    points.Add(point.position);
                }
                else
                {
                    Debug.LogError("Finish trampoline has a missing flight point: it is left out", this);
                }
            }

            return points.ToArray();
        }
    }
}
