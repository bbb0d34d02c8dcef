using entityBuilderFeature.Runtime.Scripts.Tags;
using Mover;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.ProjectSpecific.ColorSystem;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using ColorData = ProjectSpecific.Utility.ColorSystem.Data.ColorData;
using ConstrucionColorDataConfig = ConstructionMode.ConstrucionColorDataConfig;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// The racing controller of a car: it ties the pace point (a spline follower carrying the steering pivot), the
/// pivot, the car mover, the visible car with its details and the driver on foot who takes the car's place once
/// the car has lost every detail, and starts and stops the race for its car.
/// </summary>
public abstract class BrakkelController : ControllerBase, ISetColor
{
    private const float StartDistance = 30f;

    /// <summary>The steering pivot.</summary>
    public CarTargetHorizontalMover? targetMover;

    /// <summary>Carries the pivot along the track; its follow speed is the pace of the car.</summary>
    public SplineFollower? splineFollower;

    public CarTargetFollower? carFollower;

    /// <summary>The driver on foot, inactive while the car drives.</summary>
    public ConstructionGameCharacter? racingLegoMen;

    public ConstrucionColorDataConfig? legoMenColorData;

    /// <summary>Share of the car's details shown when the race starts.</summary>
    public float carDetailsOnStart = 0.3f;

    /// <summary>Blocks the driver on foot must stack to get the car back.</summary>
    public int CountForSwichToCar = 11;

    /// <summary>Speed gain of a car that carries all its details.</summary>
    public float speedPerBlockMultiplier;

    public CharacterType characterType = CharacterType.Car;

    public int carDetailsCountOnStart;

    public SplineComputer? spline;

    /// <summary>The visible car body.</summary>
    public CarCharacter? carCharacter;

    /// <summary>Detail count last shown on the race screen; -1 asks for a refresh.</summary>
    public int currentDetailCount;

    /// <summary>The next counter change is the first one since the controller was enabled.</summary>
    public bool onStart = true;

    /// <summary>The road piles are greyed for this car.</summary>
    public bool isBuildComplete;

    public float startSpeed;

    /// <summary>The mover's speed limit, kept while the driver runs on foot.</summary>
    public float cashedMaxSpeed;

    /// <summary>The detail-share factor last applied to the follow speed.</summary>
    public float lastBlockMult = 1f;

    public event Action OnLose = static () => { };

    public CarTargetHorizontalMover? Input => targetMover;

    public CarTargetFollower? CarFollower => carFollower;

    public float SpeedPerBlockMultiplier => speedPerBlockMultiplier;

    public CharacterType CharacterType => characterType;

    public CarCharacter? CarCharacter => carCharacter;

    /// <summary>The car body's details.</summary>
    public EntityBuilderAdapter? CarBuilder => carCharacter.IsAlive() ? carCharacter.Builder : null;

    /// <summary>Colours the car and the driver on foot; nothing for a missing colour.</summary>
    public virtual void SetColor(ColorData color)
    {
        if (color is null)
        {
            return;
        }

        if (carCharacter.IsAlive())
        {
            carCharacter.SetColor(color);
        }

        var record = legoMenColorData is null ? null : LegoPlayerColorConvertor.ConvertGlobalColorData(color, legoMenColorData.colorDataPreset);
        if (record is not null && racingLegoMen.IsAlive())
        {
            racingLegoMen.SetMaterial(record.generalMaterial, record.tshirtMaterial);
        }
    }

    /// <summary>Makes the car body of a skin under this controller; a skin outside the list is an error and gets the first skin.</summary>
    public void SetCharacter(CarSkinType skinType) => SetCharacter(skinType, null);

    /// <summary>
    /// As <see cref="SetCharacter(CarSkinType)"/>, waking <paramref name="ready"/>, an inactive body of that skin made
    /// ahead by <see cref="PrepareCharacter"/>, instead of making a new one.
    /// </summary>
    public void SetCharacter(CarSkinType skinType, CarCharacter? ready)
    {
        var skin = SkinOf(skinType, this);
        if (!skin.IsAlive())
        {
            return;
        }

        if (ready.IsAlive())
        {
            // Woken where a new body would be made: last under this controller, at the template's own local pose.
            ready.transform.SetParent(transform, false);
            ready.gameObject.SetActive(skin.gameObject.activeSelf);
            carCharacter = ready;
        }
        else
        {
            carCharacter = Object.Instantiate(skin, transform);
        }

        carCharacter.Builder.AddDetailsImmediately(carDetailsCountOnStart);
        carCharacter.OnCharacterStartMove();
        if (this is RacingPlayerController)
        {
            carCharacter.isPlayer = true;
        }
    }

    /// <summary>An inactive body of a skin under <paramref name="holder"/>, for <see cref="SetCharacter(CarSkinType, CarCharacter?)"/> later; null without skins.</summary>
    public static CarCharacter? PrepareCharacter(CarSkinType skinType, Transform holder)
    {
        // A missing skin is reported when the body is set, not here as well.
        var skin = SkinOf(skinType, null);
        return skin.IsAlive() ? Object.InstantiateInactive(skin, holder) : null;
    }

    /// <summary>
    /// The body template of a skin; a skin outside the list gets the first skin. Both faults are error lines
    /// when a <paramref name="reportTo"/> is given.
    /// </summary>
    private static CarCharacter? SkinOf(CarSkinType skinType, Object? reportTo)
    {
        var skins = CarSkinManager.I.IsAlive() ? CarSkinManager.I.Skins : null;
        if (skins is null || skins.Count == 0)
        {
            if (reportTo is not null)
            {
                Debug.LogError("Some value is null", reportTo);
            }

            return null;
        }

        int index = (int)skinType;
        if (index < 0 || index >= skins.Count)
        {
            if (reportTo is not null)
            {
                Debug.LogError($"No car skin {skinType}: the first skin is used", reportTo);
            }

            index = 0;
        }

        return skins[index];
    }

    /// <summary>The pace point follows the track.</summary>
    public void SetSpline(SplineComputer? value)
    {
        if (splineFollower.IsAlive())
        {
            splineFollower.spline = value;
            spline = value;
        }
    }

    /// <summary>Puts the controller, its pace point and its pivot at a place on the track.</summary>
    public void SetStartPoint(Vector3 position)
    {
        transform.position = position;
        if (splineFollower.IsAlive())
        {
            splineFollower.RebuildImmediate();
            if (spline.IsAlive())
            {
                splineFollower.startPosition = spline.Project(position).percent;
            }
        }

        if (targetMover.IsAlive())
        {
            targetMover.SetStartPosition(position);
        }
    }

    /// <summary>Puts the pace point at a track percent and the car behind its target, steered by a stick value.</summary>
    public void SetStartPoint(float horizontalValue, float splineValue)
    {
        PlacePacePoint(splineValue);
        if (targetMover.IsAlive())
        {
            targetMover.MoveTargetWithJoysticValue(horizontalValue);
            targetMover.MoveCarWithTarget();
        }
    }

    /// <summary>Puts the pace point at a track percent and drops the car under its target.</summary>
    public void SetCarPoint(float splineValue)
    {
        PlacePacePoint(splineValue);
        if (targetMover.IsAlive())
        {
            targetMover.MoveCarUnderTarget();
        }
    }

    public void StartController()
    {
        if (splineFollower.IsAlive())
        {
            splineFollower.follow = true;
        }

        if (carFollower.IsAlive())
        {
            carFollower.EnableFollower();
        }

        if (targetMover.IsAlive())
        {
            targetMover.StartMover();
        }
    }

    public void StopController()
    {
        if (splineFollower.IsAlive())
        {
            splineFollower.follow = false;
        }

        if (carFollower.IsAlive())
        {
            carFollower.DisableFollower();
        }

        if (targetMover.IsAlive())
        {
            targetMover.StopMover();
        }
    }

    /// <summary>The armour upgrade: a share of every hit the car no longer takes.</summary>
    public void SetArmor(float armor)
    {
        var builder = CarBuilder;
        var tag = builder.IsAlive() && builder.builderFeature.IsAlive() ? builder.builderFeature.GetComponent<EntityBuilderTag>() : null;
        if (tag.IsAlive())
        {
            tag.DamageMultiplier = 1f - armor;
        }
    }

    public void OnPlayerLose()
    {
        if (carFollower.IsAlive())
        {
            carFollower.StopRun(0.5f);
        }

        if (UIManager.I.IsAlive())
        {
            UIManager.I.Show<LoseScreen>(true, true, true);
        }

        if (GameManager.I.IsAlive())
        {
            GameManager.I.SetTimeScale(0.2f, 0.5f, Ease.Linear);
        }

        OnLose();
    }

    /// <summary>Spreads the follow speed by the share of details the car carries, undoing the share applied before.</summary>
    public void CalculateTargetSpeed()
    {
        var builder = CarBuilder;
        if (!splineFollower.IsAlive() || !builder.IsAlive())
        {
            return;
        }

        int all = builder.GetDetailsCount();
        float share = all > 0 ? builder.GetActiveDetailsCount() / (float)all : 0f;
        float factor = 1f + (speedPerBlockMultiplier * share);
        splineFollower.followSpeed = splineFollower.followSpeed / lastBlockMult * factor;
        lastBlockMult = factor;
    }

    protected override void Start()
    {
        if (splineFollower.IsAlive() && splineFollower.spline.IsAlive())
        {
            float length = splineFollower.spline.CalculateLength();
            if (length > 0f)
            {
                splineFollower.startPosition = StartDistance / length;
            }
        }

        var builder = CarBuilder;
        if (builder.IsAlive())
        {
            carDetailsCountOnStart = (int)(carDetailsOnStart * builder.GetDetailsCount());
            builder.SetNumberOfDetailsImmediately(carDetailsCountOnStart);
        }

        if (carFollower.IsAlive())
        {
            carFollower.CarSpeed = 0f;
        }
    }

    protected override void OnEnable() => onStart = true;

    protected override void Update()
    {
        var (active, max) = StepMode();
        if (this is RacingPlayerController player)
        {
            player.ShowOnRaceScreen(active, max);
        }
    }

    // The car turns into its driver on foot when its last detail goes, and back once the driver has stacked enough.
    private (int Active, int Max) StepMode()
    {
        switch (characterType)
        {
            case CharacterType.Car:
                {
                    var builder = CarBuilder;
                    int active = builder.IsAlive() ? builder.GetActiveDetailsCount() : 0;
                    CalculateTargetSpeed();
                    int max = builder.IsAlive() ? builder.GetDetailsCount() : 0;
                    if (active <= 0)
                    {
                        LoseCar(builder);
                    }

                    return (active, max);
                }

            case CharacterType.LegoMen:
                {
                    int active = racingLegoMen.IsAlive() && racingLegoMen.stack.IsAlive() ? racingLegoMen.stack.GetCount() : 0;
                    if (active >= CountForSwichToCar)
                    {
                        RegainCar();
                    }

                    return (active, CountForSwichToCar);
                }

            default:
                return (0, 0);
        }
    }

    private void LoseCar(EntityBuilderAdapter? builder)
    {
        if (carCharacter.IsAlive())
        {
            carCharacter.gameObject.SetActive(false);
        }

        if (builder.IsAlive())
        {
            builder.SetNumberOfDetailsImmediately(1);
        }

        CalculateTargetSpeed();
        characterType = CharacterType.LegoMen;
        if (racingLegoMen.IsAlive())
        {
            racingLegoMen.gameObject.SetActive(true);
        }

        if (carFollower.IsAlive())
        {
            cashedMaxSpeed = carFollower.maxCarSpeed;
            carFollower.maxCarSpeed = cashedMaxSpeed * 0.5f;
        }

        currentDetailCount = -1;
    }

    private void RegainCar()
    {
        if (racingLegoMen.IsAlive())
        {
            racingLegoMen.gameObject.SetActive(false);
            if (racingLegoMen.stack.IsAlive())
            {
                racingLegoMen.stack.Clear();
            }
        }

        characterType = CharacterType.Car;
        if (carFollower.IsAlive())
        {
            carFollower.maxCarSpeed = cashedMaxSpeed;
        }

        if (carCharacter.IsAlive())
        {
            carCharacter.gameObject.SetActive(true);
        }

        currentDetailCount = -1;
    }

    private void PlacePacePoint(float splineValue)
    {
        if (splineFollower.IsAlive())
        {
            splineFollower.RebuildImmediate();
            splineFollower.SetPercent(splineValue);
        }
    }
}
