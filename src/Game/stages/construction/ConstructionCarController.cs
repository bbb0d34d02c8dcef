using entityBuilderFeature.Runtime.Scripts.Tags;
using Tolvaric.SDK.StackFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

namespace Tolvaric.Quendor;

/// <summary>
/// A car that builds itself from the blocks its participant unloads beside it: each block shows the body's
/// share of details for the blocks received so far, and the last block announces the car built once its
/// details have flown in.
/// </summary>
public class ConstructionCarController : ScriptBehaviour
{
    private const float CompleteBeforeAnimationEnd = 0.1f;

    public ConstructionCarModelPreset preset = null!;

    /// <summary>The unloading area beside the car.</summary>
    public StackRemoverTrigger stackRemover = null!;

    /// <summary>Blocks received.</summary>
    public int nBlocks;

    public bool isFirstComplete = true;

    /// <summary>The body created under the car.</summary>
    public CarCharacter? character;

    /// <summary>The participant's colour, kept for later bodies.</summary>
    public ParticipantColor? color;

    /// <summary>The car is the current player's: its bodies' detail sets are marked as the player's.</summary>
    public bool isPlayerCar;

    private Tween? completion;

    // Made when the car wakes, so that the completion's call costs nothing during the stage.
    private Action? raiseBuildComplete;

    /// <summary>Raised once, shortly before the last block's details have all flown in.</summary>
    public event Action<ConstructionCarController>? OnBuildComplete;

    public ConstructionCarModelPreset Preset => preset;

    public CarCharacter? Character => character;

    /// <summary>Blocks still missing.</summary>
    public float StackDetailsToFinish => preset.blocksCount - nBlocks;

    /// <summary>The share of blocks received; 0 without a preset or with a preset that needs no blocks.</summary>
    public float GetProgress() => preset.IsAlive() && preset.blocksCount > 0 ? nBlocks / (float)preset.blocksCount : 0f;

    /// <summary>Replaces the body by the skin's template, showing only its first detail; the blocks received stay counted.</summary>
    public void SetCharacter(CarSkinType skinType)
    {
        if (character.IsAlive())
        {
            Destroy(character.gameObject);
        }

        character = null;
        var template = CarSkinTemplate(skinType);
        if (!template.IsAlive())
        {
            return;
        }

        character = Instantiate(template, transform);
        PrepareFlyIns(character);
        MarkDetails(character);
        character.Builder.SetNumberOfDetailsImmediately(1);
        if (character.ManInsideCar.IsAlive())
        {
            character.ManInsideCar.gameObject.SetActive(false);
        }

        if (color is not null)
        {
            character.SetColor(color);
        }
    }

    /// <summary>
    /// A block's details fly in together and overlap the next block's: the body's animator makes two blocks' worth
    /// of fly-ins as the body is made, so the stage's first deliveries make none.
    /// </summary>
    private void PrepareFlyIns(CarCharacter body)
    {
        var feature = body.Builder.IsAlive() ? body.Builder.BuilderFeature : null;
        if (feature.IsAlive() && feature.View is EntityBuilderAnimator view && preset.IsAlive() && preset.blocksCount > 0)
        {
            int perBlock = (feature.GetDetailsCount() + preset.blocksCount - 1) / preset.blocksCount;
            view.PrepareFlyIns(2 * perBlock);
        }
    }

    /// <summary>Marks the car as the current player's or a bot's, the body it has now and the bodies to come.</summary>
    public void SetPlayerCar(bool isPlayer)
    {
        isPlayerCar = isPlayer;
        MarkDetails(character);
    }

    /// <summary>Unloads <paramref name="stack"/> here: each block taken off it arrives at this car.</summary>
    public void SetStackFeature(StackFeature stack)
    {
        stackRemover.OnRemove -= OnStackItemPick;
        stackRemover.SetStackFeature(stack);
        stackRemover.OnRemove += OnStackItemPick;
    }

    public void SetColor(ParticipantColor? newColor)
    {
        if (newColor is null)
        {
            Debug.LogError("Color is null", this);
            return;
        }

        if (character.IsAlive())
        {
            character.SetColor(newColor);
        }

        color = newColor;
    }

    /// <summary>One block arrives: the body shows its share of details for the blocks received, flying in from the block.</summary>
    public void OnStackItemPick(StackItem item)
    {
        if (!character.IsAlive() || !character.Builder.IsAlive())
        {
            return;
        }

        if (preset.blocksCount <= 0)
        {
            Debug.LogError("The car's preset needs blocksCount above 0", this);
            return;
        }

        nBlocks++;
        int add = DetailsFor(nBlocks);
        character.Builder.AddDetails(add, item.IsAlive() ? item.transform.position : transform.position, AnimationType.standart);
        if (GetProgress() >= 1f && isFirstComplete)
        {
            isFirstComplete = false;
            stackRemover.isActive = false;
            float delay = MathF.Max(0f, character.Builder.AddingAnimationTime - CompleteBeforeAnimationEnd);
            completion = Tweens.Sequence()
                .AppendInterval(delay)
                .AppendCallback(raiseBuildComplete ??= RaiseBuildComplete)
                .SetTarget(this);
        }
    }

    /// <summary>The details the next block would add (negative: hide); 0 without a body.</summary>
    public int DetailsToCarBuildFinish()
        => character.IsAlive() && character.Builder.IsAlive() && preset.blocksCount > 0 ? DetailsFor(nBlocks + 1) : 0;

    protected override void Awake() => raiseBuildComplete = RaiseBuildComplete;

    protected override void OnDestroy()
    {
        completion?.Kill();
        if (stackRemover.IsAlive())
        {
            stackRemover.OnRemove -= OnStackItemPick;
        }
    }

    private static CarCharacter? CarSkinTemplate(CarSkinType skinType)
    {
        var manager = CarSkinManager.I;
        if (!manager.IsAlive() || manager.carSkins is null)
        {
            Debug.LogError("CarSkinManager is null");
            return null;
        }

        var skins = manager.Skins;
        int index = (int)skinType;
        if (index < 0 || index >= skins.Count || !skins[index].IsAlive())
        {
            Debug.LogError($"No car body for skin {skinType}");
            return null;
        }

        return skins[index];
    }

    /// <summary>The details to add so that the body shows its share for <paramref name="blocks"/> blocks.</summary>
    private int DetailsFor(int blocks)
    {
        var builder = character!.Builder;
        int active = builder.GetActiveDetailsCount();
        int total = builder.GetDetailsCount();
        return (int)(preset.buildCompleteCount * total * (blocks / (float)preset.blocksCount)) - active;
    }

    private void MarkDetails(CarCharacter? body)
    {
        if (body.IsAlive() && body.Builder.IsAlive() && body.Builder.BuilderFeature.IsAlive())
        {
            var tag = body.Builder.BuilderFeature.BuilderTag;
            if (tag.IsAlive())
            {
                tag.isPlayer = isPlayerCar;
            }
        }
    }

    private void RaiseBuildComplete() => OnBuildComplete?.Invoke(this);
}
