using System.Globalization;
using Tolvaric.Animators.Materials.Data;
using Tolvaric.Base;

namespace Tolvaric.Animators.Materials;

/// <summary>
/// Fades renderers' material slots into a final look through pooled working copies of the final material.
/// It works on the renderers' shared materials: the working copies are its own, so no per-renderer copy is made.
/// </summary>
[AssetMenu("ScriptableAnimators/MaterialsFadeAnimator", FileName = "MaterialsFadeAnimator")]
public class MaterialsFading : AnimatorBase<Renderer[]>
{
    /// <summary>Registers each renderer's fade and, with <see cref="completeOnKill"/>, completes slots of a killed fade.</summary>
    public bool autoKill = true;

    public bool completeOnKill = true;

    public MaterialFadeSettings[] settings = [];

    public bool isInited;

    /// <summary>One sequence fading every given renderer in parallel; a renderer still fading first jumps to the end of its old fade.</summary>
    public override Tween Animate(Renderer[] target)
    {
        Init();
        var sequence = Tweens.Sequence().SetUpdate(true);
        foreach (var renderer in target)
        {
            if (!renderer.IsAlive())
            {
                continue;
            }

            MaterialAnimationsStorage.I.FinishAnimation(renderer);
            sequence.Join(FadeRenderer(renderer));
            if (autoKill)
            {
                MaterialAnimationsStorage.I.RegisterAnimation(renderer, sequence);
            }
        }

        return sequence;
    }

    private static bool IsUsable(MaterialFadeSettings rule) => rule.FinalMaterial.IsAlive() && rule.MaterialIndex >= 0;

    private void Init()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        for (int i = 0; i < settings.Length; i++)
        {
            var rule = settings[i];
            if (!IsUsable(rule))
            {
                // Left open by design: such a rule is reported once and then fades nothing.
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Fade rule {0} of {1} needs a final material and a slot index of 0 or more", i, name), this);
                continue;
            }

            foreach (var property in rule.ReadOrder())
            {
                property.Init(rule.FinalMaterial!);
            }
        }
    }

    private Sequence FadeRenderer(Renderer renderer)
    {
        var sequence = Tweens.Sequence();
        var slots = renderer.sharedMaterials;
        foreach (var rule in settings)
        {
            if (!IsUsable(rule))
            {
                continue;
            }

            int first = rule.FadeAllMaterials ? 0 : rule.OverrideMaterialIndex ? rule.MaterialIndex : 0;
            int last = rule.FadeAllMaterials ? slots.Length - 1 : first;
            for (int slot = first; slot <= last && slot < slots.Length; slot++)
            {
                if (rule.FadeMaterials.Count == 0)
                {
                    rule.FadeMaterials.Push(new Material(rule.FinalMaterial!));
                }

                var working = rule.FadeMaterials.Pop();
                var previous = slots[slot] ?? rule.FinalMaterial!;
                var slotFade = SlotFade(rule, working, previous);
                slots[slot] = working;
                AttachCompletion(slotFade, rule, working, previous, renderer, slot);
                sequence.Join(slotFade.SetDelay(rule.BaseAnimationData.Delay));
            }
        }

        renderer.sharedMaterials = slots;
        return sequence;
    }

    private static Sequence SlotFade(MaterialFadeSettings rule, Material working, Material previous)
    {
        foreach (var property in rule.InitOrder())
        {
            property.Prepare(working, previous);
        }

        var fade = Tweens.Sequence();
        foreach (var property in rule.TweenOrder())
        {
            property.AddTweens(fade, working, previous, rule.BaseAnimationData);
        }

        return fade;
    }

    /// <summary>The slot's end runs once: on completion, or on a kill when both flags say so, never both.</summary>
    private void AttachCompletion(Sequence slotFade, MaterialFadeSettings rule, Material working, Material previous, Renderer renderer, int slot)
    {
        bool done = false;
        void Finish()
        {
            if (done)
            {
                return;
            }

            done = true;
            rule.FadeMaterials.Push(working);
            if (!renderer.IsAlive())
            {
                return;
            }

            var final = rule.FinalMaterialType switch
            {
                FinalMaterialType.Initial => previous,
                FinalMaterialType.Temp => new Material(working),
                FinalMaterialType.Override => rule.NewFinalMaterial,
                _ => rule.FinalMaterial,
            };
            var slots = renderer.sharedMaterials;
            if (slot < slots.Length)
            {
                slots[slot] = final;
                renderer.sharedMaterials = slots;
            }
        }

        slotFade.OnComplete(Finish);
        if (autoKill && completeOnKill)
        {
            slotFade.OnKill(Finish);
        }
    }
}
