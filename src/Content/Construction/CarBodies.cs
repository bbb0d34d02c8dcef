using ConstructionMode;
using entityBuilderFeature.Runtime.Scripts.Tags;
using ProjectSpecific.GameplayFramework.GameCharacter;
using ProjectSpecific.Helmets;
using Tolvaric.Quendor;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Content;

/// <summary>
/// The six car bodies, one per skin: the brick cars of the car models, their details in build order from the
/// ground up, made into detail sets that fly together as blocks arrive, with a seated driver who stays hidden
/// while the car is built and wears a bot's helmet in the race.
/// </summary>
public static class CarBodies
{
    /// <summary>Details a car loses when another drives into it.</summary>
    private const int PushedOff = 5;

    /// <summary>The colour a body shows before it is given its participant's.</summary>
    private static readonly Color Unpainted = new(0.85f, 0.86f, 0.88f);

    /// <summary>The body templates in skin order.</summary>
    public static CarSkins Build(ConstrucionColorDataConfig figureColours)
    {
        var timing = DataAsset.CreateInstance<EntityBuilderAnimatorPresets>();
        var cushion = DataAsset.CreateInstance<EntityBuilderFeaturePreset>();
        var skins = DataAsset.CreateInstance<CarSkins>();
        skins.name = "CarSkins";
        for (int skin = 0; skin < CarModels.SkinCount; skin++)
        {
            skins.skins.Add(Body(CarModels.Build(skin, Unpainted, template: true), timing, cushion, figureColours));
        }

        return skins;
    }

    private static CarCharacter Body(CarModel model, EntityBuilderAnimatorPresets timing, EntityBuilderFeaturePreset cushion, ConstrucionColorDataConfig figureColours)
    {
        var root = model.Root;
        var character = root.AddComponent<CarCharacter>();
        var feature = root.AddComponent<EntityBuilderFeature>();
        var view = root.AddComponent<EntityBuilderAnimator>();
        view.presets = timing;
        view.pushPower = 120f;
        feature.view = view;
        feature.builderTag = root.AddComponent<EntityBuilderTag>();
        feature.builderSettings = cushion;
        foreach (var detail in model.Details)
        {
            feature.builderObject.details.Add(new EntityBuilderDetail(detail));
        }

        var adapter = root.AddComponent<EntityBuilderAdapter>();
        adapter.builderFeature = feature;
        var paint = root.AddComponent<BrickPaint>();
        paint.painted.AddRange(model.PaintedRenderers);
        character.builder = adapter;
        character.colorSystem = paint;
        foreach (var tyre in model.Wheels)
        {
            character.wells!.Add(tyre.gameObject.AddComponent<Animator>());
        }

        var driver = FigureModels.Build(Unpainted, parent: model.DriverSeat);
        FigureModels.SeatIn(driver, model.DriverSeat);
        var driverView = driver.Root.AddComponent<LegoMenView>();
        driverView.genetalMeshRenderers = [.. driver.GeneralRenderers];
        driverView.tshirtMeshRenderers = [.. driver.ShirtRenderers];
        var setter = driver.Root.AddComponent<ManInsideCarColorSeter>();
        setter.view = driverView;
        setter.legoMenColorData = figureColours;
        character.manInsideCar = setter;

        // A speed gate lights the exhausts.
        character.nitroParticles!.AddRange(EffectModels.Nitro(model));

        // In the race the body's box knocks details off a car that drives into it, and is what the track's
        // pieces detect; the racing car's own collider below it carries the car.
        root.layer = PhysicsLayers.Cars;
        var reach = root.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.center = model.Bounds.center;
        reach.size = model.Bounds.size;
        var pusher = root.AddComponent<CarCollisionPusher>();
        pusher.detailsToRemoveCount = PushedOff;

        // In the race a bot's driver wears the bot's helmet, taken from the racing controller the body is made under.
        var dresser = root.AddComponent<HelmetDresser>();
        dresser.pullVariableInParent = true;
        dresser.spawnPoint = driver.HelmetAnchor;
        Templates.Register(root.name, root);
        return character;
    }
}
