using System.Collections;
using LevelBuilder;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Mover;

/// <summary>
/// A bot's steering pivot: it turns by timed random inputs, or now and then makes its car chase an obstacle or a
/// loot item found ahead on the track, by chances from the bot's tuning.
/// </summary>
public class BotTargetMover : CarTargetHorizontalMover
{
    private const float PivotRayLength = 15f;

    public AiBrainController? aiBrain;

    /// <summary>The obstacle or loot being chased.</summary>
    public Transform? mainTarget;

    public float speedCoef;

    /// <summary>The bot's own copy of its turning inputs.</summary>
    public List<float>? inputs;

    public float inputValue;

    /// <summary>The decision routine's handle; done while the mover is stopped.</summary>
    public Coroutine? obstaclesRoutine;

    public bool isMoving;

    public bool enabledInput = true;

    // The racing controller starts the mover again every frame it is ahead of the player: each start makes a
    // decision at once and waits anew, on one handle, one enumerator and one wait per length.
    private DecisionSteps? decisions;
    private WaitForSeconds? inputWait;
    private WaitForSeconds? targetWait;

    public float InputValue => inputValue;

    /// <summary>Steers to a fixed position (0.5 is straight).</summary>
    public void SetAIInput(float value) => SetInput(value, TargetRotationType.negativeOneToOne);

    public void DisableAI() => enabledInput = false;

    public override void StartMover()
    {
        isMoving = true;
        if (isActiveAndEnabled)
        {
            obstaclesRoutine = RestartCoroutine(obstaclesRoutine, decisions ??= new DecisionSteps(this));
        }
        else
        {
            StopRoutine();
        }
    }

    public override void StopMover()
    {
        isMoving = false;
        StopRoutine();
    }

    protected override void Awake()
    {
        var data = aiBrain.IsAlive() ? aiBrain.AIData : null;
        if (data is not null)
        {
            inputs = new List<float>(data.inputValues);
            speedCoef = Random.Range(data.minMaxSpeedCoef.X, data.minMaxSpeedCoef.Y);
        }

        if (carFollower.IsAlive())
        {
            carFollower.followerEnabled = false;
        }
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }

        if (enabledInput)
        {
            SetInput(inputValue, TargetRotationType.dynamic);
        }

        if (target.IsAlive() && Physics.Raycast(transform.position, -transform.up, out var hit, PivotRayLength, ignoreLayerMask))
        {
            target.position = hit.point;
        }

        if (mainTarget.IsAlive() && carFollower.IsAlive())
        {
            var car = carFollower.transform;
            if (Vector3.Dot(car.forward, mainTarget.position - car.position) <= 0f)
            {
                ReturnToPivotTarget();
            }
        }
    }

    /// <summary>One decision: a new input or a new target, and the wait until the next.</summary>
    private WaitForSeconds Decide()
    {
        var data = aiBrain.IsAlive() ? aiBrain.AIData : null;
        if (data is { useInputForBotBrain: true })
        {
            PickInput();
            return Wait(ref inputWait, data.changeInputTime);
        }

        SetNextTarget(data);
        return Wait(ref targetWait, data?.changeTargetTime ?? 0f);
    }

    private static WaitForSeconds Wait(ref WaitForSeconds? cached, float seconds)
        => cached is not null && cached.Seconds == seconds ? cached : cached = new WaitForSeconds(seconds);

    // An empty list of inputs drives straight.
    private void PickInput()
    {
        if (inputs is null || inputs.Count == 0)
        {
            inputValue = 0f;
            return;
        }

        for (int i = inputs.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (inputs[i], inputs[j]) = (inputs[j], inputs[i]);
        }

        inputValue = inputs[0];
    }

    // Decisions alternate: a chase, then back to the pivot's target.
    private void SetNextTarget(AIData? data)
    {
        if (!mainTarget.IsAlive() && data is not null && carFollower.IsAlive())
        {
            var car = carFollower.transform;
            Transform? found = null;
            if (Random.value < data.hitObstacleChance)
            {
                var obstacle = Chunk(car)?.GetObstacleInFrontOf(car);
                found = obstacle.IsAlive() ? obstacle.transform : null;
            }

            if (found is null && Random.value < data.hitLootChance)
            {
                var loot = Chunk(car)?.GetLootInFrontOf(car);
                found = loot.IsAlive() ? loot.transform : null;
            }

            if (found is not null)
            {
                mainTarget = found;
                carFollower.target = found;
                return;
            }
        }

        ReturnToPivotTarget();
    }

    private LevelChunk? Chunk(Transform car)
    {
        if (!AIPath.I.IsAlive())
        {
            Debug.LogError("AIPath not found", this);
            return null;
        }

        return AIPath.I.GetMyChunk(car);
    }

    private void ReturnToPivotTarget()
    {
        mainTarget = null;
        if (carFollower.IsAlive())
        {
            carFollower.target = target;
        }
    }

    // The stopped handle is kept: the next start runs on it again.
    private void StopRoutine()
    {
        if (obstaclesRoutine is not null)
        {
            StopCoroutine(obstaclesRoutine);
        }
    }

    /// <summary>The endless decision routine: every step decides and hands back the wait, so it needs no state of its own.</summary>
    private sealed class DecisionSteps(BotTargetMover mover) : IEnumerator
    {
        public object? Current { get; private set; }

        public bool MoveNext()
        {
            Current = mover.Decide();
            return true;
        }

        public void Reset() => Current = null;
    }
}
