using LevelBuilder;
using TolvaricSDK.EntityBuilderFeature;

namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// One block of a tower held up by a joint. A car in the tower's obstacle, or the joint giving way, breaks it, and
/// the blocks it lists fall with it.
/// </summary>
public class JointBlock : ScriptBehaviour
{
    public Rigidbody? rb;

    public Joint? joint;

    public BrickDestroyer? brickDestroyer;

    /// <summary>The trigger obstacle whose detection breaks the tower.</summary>
    public Obstacle? obstacle;

    /// <summary>The blocks that fall with this one.</summary>
    public List<JointBlock> previousBlocks = new();

    public bool isAwaken;

    public void Break()
    {
        if (isAwaken)
        {
            return;
        }

        isAwaken = true;
        if (joint.IsAlive())
        {
            Object.Destroy(joint);
        }

        if (brickDestroyer.IsAlive())
        {
            brickDestroyer.Launch();
        }

        foreach (var block in previousBlocks)
        {
            if (block.IsAlive())
            {
                block.Break();
            }
        }
    }

    public void AddBlock(JointBlock block)
    {
        if (!previousBlocks.Contains(block))
        {
            previousBlocks.Add(block);
        }
    }

    public void Unfreeze()
    {
        if (rb.IsAlive())
        {
            rb.constraints = RigidbodyConstraints.None;
            rb.isKinematic = false;
        }
    }

    protected override void Start()
    {
        if (obstacle.IsAlive())
        {
            obstacle.onTrigger += OnObstacleTrigger;
        }
    }

    protected override void OnDestroy()
    {
        if (obstacle.IsAlive())
        {
            obstacle.onTrigger -= OnObstacleTrigger;
        }
    }

    protected override void OnJointBreak(float breakForce) => Break();

    private void OnObstacleTrigger(EntityBuilderFeature feature) => Break();
}
