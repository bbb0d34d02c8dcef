using System.Collections;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

/// <summary>
/// A bot's mind in the construction stage: it wanders from block to block of its colour, preferring nearer
/// ones within a random tolerance, and goes back to its car after a set number of points or once it carries
/// enough to finish the car, waiting there until its pile has been unloaded.
/// </summary>
public class ConstructionAiBrain : ScriptBehaviour
{
    private const float FirstPickNoise = 120f;
    private const float NextPointNoise = 1f;
    private const float NewTripNoise = 100f;

    public ConstructionAiController controller = null!;

    public ConstructionAiBrainPreset preset = null!;

    public SpawnerAdapter? spawner;

    /// <summary>Where the bot unloads at its car.</summary>
    public Transform? carTransform;

    /// <summary>Where the blocks of the bot's colour lie, as last read.</summary>
    public List<Vector3> collectableItemPoints = new();

    private WaitForSeconds? stayWait;

    /// <summary>The point walked to, on the ground.</summary>
    public Vector3 currentTargetPosition;

    /// <summary>The last point visited in this trip.</summary>
    public Vector3 previousTargetPosition;

    public int passedPoints;

    /// <summary>Horizontal distance at which a point counts as reached.</summary>
    public float minDistance = 0.1f;

    public TargetType currentTargetType = TargetType.Points;

    public ItemSpawnerColorType colorType = ItemSpawnerColorType.Red;

    /// <summary>The pile holds enough blocks to finish the car; never cleared.</summary>
    public bool enoughBlocksToCarBuild;

    private StackFeature? listenedStack;
    private Coroutine? thinking;

    public void SetCarTransform(Transform? newCarTransform) => carTransform = newCarTransform;

    public void SetSpawner(SpawnerAdapter? newSpawner) => spawner = newSpawner;

    public void SetColorType(ItemSpawnerColorType newColorType) => colorType = newColorType;

    /// <summary>Takes the colour's blocks out of play: no more of them, and those lying out turn grey.</summary>
    public void DeactivateBlocksOnFiled()
    {
        if (!spawner.IsAlive() || !controller.IsAlive() || !controller.character.IsAlive() || !controller.character.stack.IsAlive())
        {
            return;
        }

        var color = (ItemSpawnerColorType)controller.character.stack.ColorType;
        spawner.RemoveItemPrefab(color);
        spawner.DisableItemsOfColor(color);
    }

    /// <summary>
    /// Chooses the next block to walk to: the one whose horizontal distance plus a uniform draw in
    /// [-<paramref name="noise"/>, <paramref name="noise"/>] beats the best distance so far, skipping the point just
    /// visited; the figure's own place when there is none.
    /// </summary>
    public void PickPoint(float noise)
    {
        if (spawner.IsAlive())
        {
            spawner.GetItemPointsOf(colorType, collectableItemPoints);
        }

        var here = transform.position;
        var chosen = here;
        float best = float.MaxValue;
        foreach (var point in collectableItemPoints)
        {
            if (Horizontal(point, previousTargetPosition) < minDistance)
            {
                continue;
            }

            float distance = Horizontal(point, here);
            if (distance + Random.Range(-noise, noise) < best)
            {
                best = distance;
                chosen = point;
            }
        }

        WalkTo(chosen);
    }

    protected override void OnEnable()
    {
        if (controller.IsAlive() && controller.character.IsAlive() && controller.character.stack.IsAlive())
        {
            listenedStack = controller.character.stack;
            listenedStack.OnItemAdded += OnItemAdded;
        }

        thinking = StartCoroutine(Think());
    }

    protected override void OnDisable()
    {
        if (listenedStack is not null)
        {
            listenedStack.OnItemAdded -= OnItemAdded;
            listenedStack = null;
        }

        if (thinking is not null)
        {
            StopCoroutine(thinking);
            thinking = null;
        }
    }

    protected override void OnDestroy() => DeactivateBlocksOnFiled();

    private static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private IEnumerator Think()
    {
        yield return null;
        PickPoint(FirstPickNoise);
        while (true)
        {
            if (Horizontal(transform.position, currentTargetPosition) >= minDistance)
            {
                yield return null;
                continue;
            }

            if (currentTargetType == TargetType.Points)
            {
                yield return stayWait is { } wait && wait.Seconds == preset.stayOnPointDelay ? wait : stayWait = new WaitForSeconds(preset.stayOnPointDelay);
                passedPoints++;
                if (passedPoints >= preset.maxPassedPoints || enoughBlocksToCarBuild)
                {
                    currentTargetType = TargetType.Car;
                    WalkTo(carTransform.IsAlive() ? carTransform.position : transform.position);
                }
                else
                {
                    previousTargetPosition = currentTargetPosition;
                    PickPoint(NextPointNoise);
                }
            }
            else
            {
                var stack = controller.character.stack;
                while (stack.IsAlive() && stack.GetCount() > 0)
                {
                    yield return null;
                }

                currentTargetType = TargetType.Points;
                PickPoint(NewTripNoise);
                passedPoints = 0;
            }

            yield return null;
        }
    }

    private void WalkTo(Vector3 point)
    {
        currentTargetPosition = point with { Y = 0f };
        if (controller.IsAlive() && controller.character.IsAlive() && controller.character.movement.IsAlive())
        {
            controller.character.movement.SetTarget(currentTargetPosition, transform);
        }
    }

    private void OnItemAdded(int count)
    {
        var car = controller.character.Car;
        if (car.IsAlive() && count >= car.preset.blocksCount - car.nBlocks)
        {
            DeactivateBlocksOnFiled();
            enoughBlocksToCarBuild = true;
        }
    }
}
