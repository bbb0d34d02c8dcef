/*
 * Gives a runner who enters the trigger a passing speed modifier: OnTriggerEnter looks for an
 * ExampleSpeed on the collider or its parents and starts Boost, which removes the modifier after
 * the wait.
 */
using System.Collections;
using TolvaricLab.Character.Attributes.Modifier;

namespace Brakkel.Content.Examples;

/// <summary>A strip on the ground that adds 3 to a runner's speed for 2 seconds.</summary>
public sealed class SpeedStrip : ScriptBehaviour
{
    public float boost = 3f;

    public float seconds = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<ExampleSpeed>() is { } runner)
        {
            StartCoroutine(Boost(runner));
        }
    }

    private IEnumerator Boost(ExampleSpeed runner)
    {
        // Each entry makes its own modifier, so overlapping boosts each remove their own.
        var modifier = new AttributeTakeTurnsModifier(AttributeModifierType.Factor, boost);
        runner.speed.AddModifier(modifier);
        yield return new WaitForSeconds(seconds);
        runner.speed.RemoveModifier(modifier);
    }
}
