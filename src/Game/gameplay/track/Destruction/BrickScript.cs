namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// One brick of a building: held in place until woken, then let go to physics. Two marker rays, cast up when the
/// scene starts, find the bricks resting on it.
/// </summary>
public class BrickScript : ScriptBehaviour
{
    /// <summary>Where the left link ray starts, cast along the marker's forward; may be empty.</summary>
    public Transform? raycastPointLeft;

    public Transform? raycastPointRight;

    public float rayLength = 0.5f;

    public bool verbose;

    public LayerMask brickMask;

    public bool awaken;

    /// <summary>Bricks below this one down to the floor.</summary>
    public int depth;

    /// <summary>The brick the right ray found: it rests on this one.</summary>
    public BrickScript? fBrick;

    /// <summary>The brick the left ray found: it rests on this one.</summary>
    public BrickScript? bBrick;

    /// <summary>A brick below whose left ray found this one.</summary>
    public BrickScript? fBrickBelow;

    /// <summary>A brick below whose right ray found this one.</summary>
    public BrickScript? bBrickBelow;

    /// <summary>Further bricks resting on this one that the rays cannot find.</summary>
    public BrickScript[] extraUpperBricks = [];

    public Rigidbody? rb;

    public Tolvaric.ProjectSpecific.Obstacles.BrickDestroyer? brickDestroyer;

    /// <summary>Where the link rays hit, for drawing in the editor.</summary>
    public List<Vector3> gizmosPoints = new();

    public void SettleConnections()
    {
        bBrick = Cast(raycastPointLeft, "Left");
        fBrick = Cast(raycastPointRight, "Right");
    }

    public void Wake()
    {
        awaken = true;
        if (!rb.IsAlive())
        {
            rb = GetComponent<Rigidbody>();
        }

        if (rb.IsAlive())
        {
            rb.constraints = RigidbodyConstraints.None;
            rb.isKinematic = false;
        }

        if (brickDestroyer.IsAlive())
        {
            brickDestroyer.Launch();
        }
    }

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    private BrickScript? Cast(Transform? marker, string side)
    {
        if (!marker.IsAlive())
        {
            return null;
        }

        var hits = Physics.RaycastAll(marker.position, marker.forward, rayLength, brickMask);
        Array.Sort(hits, static (a, b) => a.distance.CompareTo(b.distance));
        for (int i = 0; i < hits.Length; i++)
        {
            var hit = hits[i];
            if (verbose)
            {
                Debug.Log($"[{side} {i}/{hits.Length}] {hit.collider.name}", this);
            }

            if (hit.collider.gameObject == gameObject)
            {
                if (verbose)
                {
                    Debug.Log(hit.collider.name + " skipped", this);
                }

                continue;
            }

            if (hit.collider.TryGetComponent<BrickScript>(out var brick))
            {
                if (verbose)
                {
                    Debug.Log(hit.collider.name + " use that", this);
                }

                // The engine draws no debug lines; the points stay for whoever inspects the brick.
                gizmosPoints.Add(hit.point);
                return brick;
            }
        }

        return null;
    }
}
