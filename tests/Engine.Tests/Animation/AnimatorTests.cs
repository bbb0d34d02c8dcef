/*
 * Checks the Animator as a store of typed parameters that reports changes through
 * parameterChanged. The tests set values by name or by hash, then compare what the getters return
 * and which events arrived. Animators are created inside a HeadlessHost, whose log also shows
 * refused writes; the hash test needs neither.
 */
namespace Brakkel.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_keep_their_values_and_tell_each_change()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("figure").AddComponent<Animator>();
        var changes = new List<AnimatorParameterChange>();
        animator.parameterChanged += changes.Add;

        animator.SetFloat("Speed", 2.5f);
        // Setting the same value again must raise no event, which is why the expected list has a
        // single entry for Speed.
        animator.SetFloat("Speed", 2.5f);
        animator.SetBool("Carrying", true);
        animator.SetInteger("Stack", 3);
        // The hash reaches the same parameter as the name, so this change reports the name "Stack"
        // and the old value 3.
        animator.SetInteger(Animator.StringToHash("Stack"), 4);

        Assert.Equal(2.5f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("Carrying"));
        Assert.Equal(4, animator.GetInteger("Stack"));
        Assert.False(animator.GetBool("Unknown"));
        // Changes carry old and new values as floats whatever the kind: true is 1 and the integer
        // 3 is 3. A parameter set for the first time reports 0 as its old value.
        Assert.Equal(
            [
                new AnimatorParameterChange(Animator.StringToHash("Speed"), "Speed", AnimatorParameterType.Float, 0f, 2.5f),
                new AnimatorParameterChange(Animator.StringToHash("Carrying"), "Carrying", AnimatorParameterType.Bool, 0f, 1f),
                new AnimatorParameterChange(Animator.StringToHash("Stack"), "Stack", AnimatorParameterType.Int, 0f, 3f),
                new AnimatorParameterChange(Animator.StringToHash("Stack"), "Stack", AnimatorParameterType.Int, 3f, 4f),
            ],
            changes);
    }

    [Fact]
    public void A_trigger_stays_set_until_reset_or_consumed_and_tells_every_setting()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("figure").AddComponent<Animator>();
        int told = 0;
        animator.parameterChanged += c => told += c.Type == AnimatorParameterType.Trigger ? 1 : 0;

        // Resetting a trigger that was never set must raise no trigger event.
        animator.ResetTrigger("Jump");
        Assert.Equal(0, told);
        animator.SetTrigger("Jump");
        // Unlike a repeated float, setting a trigger that is already set counts as another change,
        // so two events arrive.
        animator.SetTrigger("Jump");
        Assert.Equal(2, told);
        Assert.True(animator.IsTriggerSet("Jump"));
        // Consuming returns whether the trigger was set and clears it in the same call, so only
        // the first of two calls gets true.
        Assert.True(animator.ConsumeTrigger("Jump"));
        Assert.False(animator.ConsumeTrigger("Jump"));
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        Assert.False(animator.IsTriggerSet("Jump"));
    }

    [Fact]
    public void A_parameter_keeps_its_kind()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("figure").AddComponent<Animator>();
        animator.SetFloat("Blend", 1f);
        // The first write fixed the kind as Float. This one is refused with one logged error and
        // leaves the value 1 in place.
        animator.SetBool("Blend", true);
        Assert.Equal(1f, animator.GetFloat("Blend"));
        Assert.Equal(AnimatorParameterType.Float, animator.GetParameterType(Animator.StringToHash("Blend")));
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Name_hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("Run"), Animator.StringToHash("Run"));
        Assert.NotEqual(Animator.StringToHash("Run"), Animator.StringToHash("run"));

        // FNV-1a of "a": the value must not change between runs or builds.
        Assert.Equal(unchecked((int)0xE40C292Cu), Animator.StringToHash("a"));
        // The constant is above int.MaxValue, so the cast needs unchecked to compile; it keeps the
        // same bits as a negative int.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(string.Empty));
    }
}
