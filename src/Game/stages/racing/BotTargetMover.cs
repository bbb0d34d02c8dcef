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

    public Coroutine? obstaclesRoutine;

    public bool isMoving;

    public bool enabledInput = true;

    public float InputValue => inputValue;

    /// <summary>Steers to a fixed position (0.5 is straight).</summary>
    public void SetAIInput(float value) => SetInput(value, TargetRotationType.negativeOneToOne);

    public void DisableAI() => enabledInput = false;

    public override void StartMover()
    {
        isMoving = true;
        StopRoutine();
        if (isActiveAndEnabled)
        {
            obstaclesRoutine = StartCoroutine(Decide());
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

    private IEnumerator Decide()
    {
        while (true)
        {
            var data = aiBrain.IsAlive() ? aiBrain.AIData : null;
            if (data is { useInputForBotBrain: true })
            {
                PickInput();
                yield return new WaitForSeconds(data.changeInputTime);
            }
            else
            {
                SetNextTarget(data);
                yield return new WaitForSeconds(data?.changeTargetTime ?? 0f);
            }
        }
    }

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

    private void StopRoutine()
    {
        if (obstaclesRoutine is not null)
        {
            StopCoroutine(obstaclesRoutine);
            obstaclesRoutine = null;
        }
    }
}
