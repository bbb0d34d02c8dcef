/*
 * Checks how attributes compute a value from a default and three stages of modifiers, base, then
 * turn-by-turn, then final, in float, integer, vector, boolean and array forms. It also covers
 * what listeners receive when modifiers or values change, and how maximum and current health
 * affect each other once linked. The attributes are plain objects, so no engine host is needed.
 */
using TolvaricLab.Character.Attributes.Attribute;
using TolvaricLab.Character.Attributes.Attribute.Custom;
using TolvaricLab.Character.Attributes.Modifier;

namespace Brakkel.Sdk.Tests.core;

public sealed class AttributeTests
{
    /// <summary>
    /// The effect of a type depends on its stage. Base and final modifiers multiply by one plus a
    /// Factor and add a Real; turn-by-turn modifiers do the reverse, adding a Factor and scaling by
    /// one plus a Real.
    /// </summary>
    private const AttributeModifierType F = AttributeModifierType.Factor;
    private const AttributeModifierType R = AttributeModifierType.Real;
    private const AttributeModifierType N = AttributeModifierType.None;

    // Each row: default, base (type, value) pairs, turn-by-turn pairs, final pairs, float result, integer result.
    public static TheoryData<float, (AttributeModifierType, float)[], (AttributeModifierType, float)[], (AttributeModifierType, float)[], float, int> Stages => new()
    {
        { 10, [(R, 2), (F, 0.5f)], [(R, 0.1f), (F, 3)], [], 22.8f, 21 },
        { 10, [(F, -1)], [], [], 0f, 0 },
        { 10, [], [(R, 0.5f)], [], 15f, 10 },
        { 10, [], [(F, 2.7f)], [], 12.7f, 12 },
        { 10, [(N, 100)], [(N, 5)], [(N, 7)], 10f, 10 },
        { 4, [], [(F, 1), (R, 1)], [(R, 1), (F, 1)], 22f, 22 },
        { 4, [], [(R, 1), (F, 1)], [], 9f, 9 },
        { 3, [(R, -1.5f)], [], [], 1.5f, 1 },
    };

    /// <summary>
    /// First row as float: (10 + 2) * 1.5 = 18, then 18 * 1.1 + 3 = 22.8. As integer, the
    /// turn-by-turn 0.1 is floored to 0 first, so 18 + 3 = 21. Turn-by-turn modifiers apply in the
    /// order added: from 4, Factor then Real gives (4 + 1) * 2 = 10, and Real then Factor gives 4 *
    /// 2 + 1 = 9. None changes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void The_three_stages_fold_in_order_in_float_and_integer_forms(float def, (AttributeModifierType, float)[] b, (AttributeModifierType, float)[] t, (AttributeModifierType, float)[] f, float expectedFloat, int expectedInt)
    {
        var fl = new AttributeFloat(def);
        var it = new AttributeInt((int)def);
        // All components start equal and take the same modifiers, so checking Y alone is enough
        // below.
        var v3 = new AttributeVector3(new Vector3(def, def, def));
        foreach (var (type, value) in b)
        {
            fl.AddModifier(new AttributeBaseModifier(type, value));
            it.AddModifier(new AttributeBaseModifier(type, value));
            v3.AddModifier(new AttributeBaseModifier(type, value));
        }

        foreach (var (type, value) in t)
        {
            fl.AddModifier(new AttributeTakeTurnsModifier(type, value));
            it.AddModifier(new AttributeTakeTurnsModifier(type, value));
            v3.AddModifier(new AttributeTakeTurnsModifier(type, value));
        }

        foreach (var (type, value) in f)
        {
            fl.AddModifier(new AttributeFinalModifier(type, value));
            it.AddModifier(new AttributeFinalModifier(type, value));
            v3.AddModifier(new AttributeFinalModifier(type, value));
        }

        Assert.Equal(expectedFloat, fl.Value, 4);
        Assert.Equal(expectedInt, it.Value);
        Assert.Equal(expectedFloat, v3.Value.Y, 4);
    }

    [Fact]
    public void Integer_flooring_goes_toward_negative_infinity()
    {
        var it = new AttributeInt(3);
        // Flooring -0.5 gives -1 and so 3 - 1 = 2; cutting it toward zero would leave 3.
        it.AddModifier(new AttributeTakeTurnsModifier(F, -0.5f));
        Assert.Equal(2, it.Value);
    }

    [Fact]
    public void Adding_then_removing_a_modifier_restores_the_value_and_raises_twice()
    {
        var attribute = new AttributeFloat(5);
        var seen = new List<(float, float)>();
        attribute.AddListener((o, n) => seen.Add((o, n)), false);
        var boost = new AttributeTakeTurnsModifier(F, 3);
        attribute.AddModifier(boost);
        // A new instance with equal type and value is not the stored modifier, so nothing is
        // removed. Listeners are still told, which is the (8, 8) entry among the three expected
        // below.
        attribute.RemoveModifier(new AttributeTakeTurnsModifier(F, 3));
        Assert.Equal(8f, attribute.Value);
        attribute.RemoveModifier(boost);
        Assert.Equal(5f, attribute.Value);
        Assert.Equal([(5f, 8f), (8f, 8f), (8f, 5f)], seen);

        // Assigning the value it already has raises the event as well.
        attribute.SetValue(5);
        Assert.Equal((5f, 5f), seen[^1]);

        (float, float)? immediate = null;
        // With true the listener is called at once, with the current value as both old and new.
        attribute.AddListener((o, n) => immediate = (o, n), true);
        Assert.Equal((5f, 5f), immediate);
    }

    [Fact]
    public void An_unknown_modifier_type_throws_and_leaves_the_value()
    {
        var attribute = new AttributeInt(7);
        Assert.Throws<ArgumentOutOfRangeException>(() => attribute.AddModifier(new AttributeFinalModifier((AttributeModifierType)9, 1)));
        // The rejected modifier must leave no trace: the value still reads 7 after the exception.
        Assert.Equal(7, attribute.Value);
    }

    [Fact]
    public void Booleans_ignore_modifiers_and_arrays_fold_each_element()
    {
        var flag = new AttributeBool(true);
        // A base Factor of -1 would bring a number to 0, but the flag stays true.
        flag.AddModifier(new AttributeBaseModifier(F, -1));
        Assert.True(flag.Value);

        var factor = new AttributeArrInt([1, 2]);
        factor.AddModifier(new AttributeBaseModifier(F, 1));
        Assert.Equal([2, 4], factor.Value);

        var real = new AttributeArrInt([1, 2]);
        real.AddModifier(new AttributeFinalModifier(R, 3));
        Assert.Equal([4, 5], real.Value);
        // Folding must build its result apart from the default array, or later recalculations
        // would start from changed numbers.
        Assert.Equal([1, 2], real.DefaultValue);
    }

    [Fact]
    public void Maximum_health_raises_current_health_by_its_rise_and_a_drop_waits_for_the_next_assignment()
    {
        var max = new MaxHpAttribute(100);
        var cur = new CurrentHpAttribute(70);
        // The link is made in both directions: the maximum pushes its rise to current health, and
        // current health reads the maximum as its upper limit.
        max.AddCurHpAttributeDependency(cur);
        cur.AddMaxHpAttributeDependency(max);
        var curSeen = new List<(int, int)>();
        cur.OnChangedEvent += (o, n) => curSeen.Add((o, n));

        // A rise of 20 lifts 70 to 90. The drop to 80 afterwards leaves 90 standing and raises no
        // event on current health.
        max.Value = 120;
        Assert.Equal(90, cur.Value);
        max.Value = 80;
        Assert.Equal(90, cur.Value);
        // This self-assignment matters: the setter is what clamps, bringing 90 down to 80. The
        // lower limit is 0, as the next assignment shows.
        cur.Value = cur.Value;
        Assert.Equal(80, cur.Value);
        cur.Value = -5;
        Assert.Equal(0, cur.Value);
        Assert.Equal([(70, 90), (90, 80), (80, 0)], curSeen);
    }
}
