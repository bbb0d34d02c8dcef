/*
 * Checks fades that swap a renderer's material for a working copy, animate its properties towards
 * a final material, then leave a chosen material in the slot and put the copy into the rule's
 * FadeMaterials pool. Tests build a MaterialsFading asset from rules, call Animate on renderers
 * and step the host until the returned tween is no longer active. Running fades are tracked in the
 * shared MaterialAnimationsStorage, which is emptied before and after each test.
 */
using Tolvaric.Animators.Materials;
using Tolvaric.Animators.Materials.Data;
using Tolvaric.Animators.Materials.Settings;

namespace Brakkel.Sdk.Tests.ui;

public sealed class MaterialsFadingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the materials are
    /// created.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Material red = Named("red", Color.red);
    private readonly Material blue = Named("blue", Color.blue);
    private readonly Material green = Named("green", Color.green);

    /// <summary>
    /// The storage is reached through a static instance that outlives a test, so fades left by an
    /// earlier one are dropped first.
    /// </summary>
    public MaterialsFadingTests() => MaterialAnimationsStorage.I.Dispose();

    public void Dispose()
    {
        // Running fades are dropped while the host they belong to still exists.
        MaterialAnimationsStorage.I.Dispose();
        host.Dispose();
    }

    private static Material Named(string name, Color color) => new(Shader.Find("Standard")) { name = name, color = color };

    private static MeshRenderer Renderer(params Material[] slots)
    {
        var renderer = new GameObject("r").AddComponent<MeshRenderer>();
        renderer.sharedMaterials = slots;
        return renderer;
    }

    /// <summary>
    /// Green is the target of the fade and blue is the replacement that takes effect for Override
    /// alone. The colour named _Color is the single property animated unless a test adds more.
    /// </summary>
    private MaterialFadeSettings Rule(FinalMaterialType type, float duration = 0.5f, bool reversed = false) => new()
    {
        FinalMaterial = green,
        FinalMaterialType = type,
        NewFinalMaterial = blue,
        Colors = [new MaterialColorFadeSettings { Name = "_Color" }],
        BaseAnimationData = new MaterialFadeAnimationData { Duration = duration, WithReversed = reversed },
    };

    private static MaterialsFading Fading(params MaterialFadeSettings[] rules)
    {
        var fading = DataAsset.CreateInstance<MaterialsFading>();
        fading.settings = rules;
        return fading;
    }

    /// <summary>
    /// From a red slot fading to green, Base leaves green itself, Initial puts red back and
    /// Override puts in blue. Temp leaves a material with green's name and colour that must not be
    /// the working copy, because that one has gone back to the pool.
    /// </summary>
    [Theory]
    [InlineData(FinalMaterialType.Base, "green", "green")]
    [InlineData(FinalMaterialType.Initial, "red", "red")]
    [InlineData(FinalMaterialType.Override, "blue", "blue")]
    [InlineData(FinalMaterialType.Temp, "green", "green")]
    public void A_finished_fade_leaves_the_chosen_material_in_the_slot_and_pools_the_working_copy(FinalMaterialType type, string expected, string expectedColour)
    {
        var rule = Rule(type);
        var renderer = Renderer(red);
        var tween = Fading(rule).Animate([renderer]);

        var working = renderer.sharedMaterial!;
        // The slot holds a third material that starts in red's colour, so the fade animates a copy
        // and leaves the shared materials alone.
        Assert.NotSame(red, working);
        Assert.NotSame(green, working);
        Assert.Equal(Color.red, working.color);
        host.StepUntil("the fade ends", () => !tween.IsActive(), 120);

        var final = renderer.sharedMaterial!;
        Assert.Same(working, Assert.Single(rule.FadeMaterials));
        Assert.Equal(expected, final.name);
        Assert.Equal(expectedColour == "red" ? Color.red : expectedColour == "blue" ? Color.blue : Color.green, final.color);
        if (type == FinalMaterialType.Temp)
        {
            Assert.NotSame(working, final);
        }

        Assert.False(MaterialAnimationsStorage.I.TryGetActiveTween(renderer, out _));
        Assert.Empty(MaterialAnimationsStorage.I.animations);
    }

    [Fact]
    public void A_second_fade_of_a_renderer_first_ends_the_first_and_the_pool_keeps_one_copy_per_slot()
    {
        var rule = Rule(FinalMaterialType.Initial);
        // One rule now covers both slots, so it needs two working copies, which is the pool size
        // expected below.
        rule.FadeAllMaterials = true;
        var fading = Fading(rule);
        var renderer = Renderer(red, blue);

        var first = fading.Animate([renderer]);
        // A few steps leave the first fade under way, so the second call really has something to
        // end.
        host.Step(3);
        Assert.True(MaterialAnimationsStorage.I.TryGetActiveTween(renderer, out _));
        var second = fading.Animate([renderer]);

        // The first fade jumped to its end, so the second starts from the original materials.
        Assert.False(first.IsActive());
        var working = renderer.sharedMaterials;
        Assert.Equal(Color.red, working[0]!.color);
        Assert.Equal(Color.blue, working[1]!.color);
        host.StepUntil("the second fade ends", () => !second.IsActive(), 120);

        Assert.Equal(["red", "blue"], renderer.sharedMaterials.Select(m => m!.name));
        Assert.Equal(2, rule.FadeMaterials.Count);
        // These fades are killed after two steps, and the originals must still return to their
        // slots.
        for (int i = 0; i < 5; i++)
        {
            var again = fading.Animate([renderer]);
            host.Step(2);
            again.Kill();
        }

        // Killed fades still complete their slots once each: the pool neither grows nor loses copies.
        Assert.Equal(2, rule.FadeMaterials.Count);
        Assert.Equal(["red", "blue"], renderer.sharedMaterials.Select(m => m!.name));
    }

    [Fact]
    public void A_kill_after_completion_does_not_return_the_working_copy_twice()
    {
        var rule = Rule(FinalMaterialType.Base);
        var fading = Fading(rule);
        var renderer = Renderer(red);
        var tween = fading.Animate([renderer]);
        // Completing already puts green in the slot and the copy in the pool; the kill that
        // follows must find nothing left to do.
        tween.Complete();
        tween.Kill();
        Assert.Single(rule.FadeMaterials);
        Assert.Same(green, renderer.sharedMaterial);
    }

    [Fact]
    public void A_reversed_property_ends_at_the_previous_value_and_a_missing_final_property_reads_white()
    {
        var rule = Rule(FinalMaterialType.Temp, 0.3f, reversed: true);
        rule.Floats = [new MaterialFloatFadeSettings { Name = "_Glow" }];
        rule.Colors.Add(new MaterialColorFadeSettings { Name = "_Tint" });
        green.SetFloat("_Glow", 1f);
        red.SetFloat("_Glow", 0.25f);
        red.SetColor("_Tint", Color.black);
        var renderer = Renderer(red);
        var tween = Fading(rule).Animate([renderer]);

        // Green was never given a _Tint, so white is used as its end value, and red's black tint
        // fades to white and back.
        Assert.Equal(Color.white, rule.Colors[1].FinalValue);

        // Each property goes out and back in turn, so the float peaks somewhere along the run.
        var working = renderer.sharedMaterial!;
        // The end values alone would also fit a fade that did nothing, so the peak proves that
        // _Glow really travelled from 0.25 to near 1.
        float peak = 0f;
        host.StepUntil("the fade and its ways back end", () =>
        {
            peak = MathF.Max(peak, working.GetFloat("_Glow"));
            return !tween.IsActive();
        }, 240);
        Assert.True(peak > 0.9f, $"peak {peak}");

        var final = renderer.sharedMaterial!;
        // With the way back included, the values end as red had them, even though the rule's final
        // material is green.
        Assert.Equal(Color.red, final.color);
        Assert.Equal(0.25f, final.GetFloat("_Glow"), 4);
        Assert.Equal(Color.black, final.GetColor("_Tint"));
    }

    [Fact]
    public void Slots_out_of_reach_and_broken_rules_change_nothing()
    {
        var beyond = Rule(FinalMaterialType.Base);
        beyond.OverrideMaterialIndex = true;
        // The renderer has two slots, so index 5 matches none; the rule is skipped without an
        // error.
        beyond.MaterialIndex = 5;
        var noFinal = Rule(FinalMaterialType.Base);
        noFinal.FinalMaterial = null;
        var negative = Rule(FinalMaterialType.Base);
        negative.OverrideMaterialIndex = true;
        negative.MaterialIndex = -1;
        // Rules are numbered from zero: rule 1 lacks its final material and rule 2 has a negative
        // index.
        host.ExpectErrors("Fade rule 1 of", "Fade rule 2 of");
        var renderer = Renderer(red, blue);

        // The null renderer must be passed over, and a tween comes back even though there is
        // nothing to fade.
        var tween = Fading(beyond, noFinal, negative).Animate([renderer, null!]);
        Assert.Equal([red, blue], renderer.sharedMaterials);
        host.StepUntil("the empty fade ends", () => !tween.IsActive(), 10);
        Assert.Equal([red, blue], renderer.sharedMaterials);
        Assert.Empty(beyond.FadeMaterials);
        // Exactly two errors, which confirms that neither the index past the last slot nor the
        // null renderer is reported.
        Assert.Equal(2, host.Log.Errors.Count());
    }
}
