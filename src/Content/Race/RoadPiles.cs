using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.SDK.StackFeature;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Content;

/// <summary>
/// Piles of loose car parts in a lane: a heap of bright studded bricks and two colour-system blocks that a car
/// drives through for details. The pickup volume sits on a child that holds the parts, so its shrink and regrow
/// keep the pile's own random turn and size; all its parts go grey while the player's car is complete.
/// </summary>
public static class RoadPiles
{
    public const int MinBricks = 8;
    public const int MaxBricks = 12;
    public const float Reach = 1.3f;
    public const StackColorType Grey = StackColorType.Gray;

    private static readonly Color GreyPaint = ModelPalette.Hex("#9AA0A8");
    private static readonly StackColorType[] BlockColours = [StackColorType.Pink, StackColorType.Green];
    private static readonly (int Columns, int Rows, int Plates)[] Shapes = [(2, 4, 3), (2, 2, 3), (1, 4, 1), (2, 3, 3), (1, 2, 3), (2, 2, 1)];

    /// <summary>
    /// A pile's root under <paramref name="parent"/>, built inactive, feeding cars by <paramref name="feed"/>; its heap
    /// is laid out by <paramref name="seed"/>, apart from the shared random source, so that piles leave every
    /// other draw of a seeded run as it was.
    /// </summary>
    public static RoadDetail Pile(Transform parent, ObstacleTriggerPreset feed, int seed)
    {
        var random = new System.Random(seed);
        var cache = ModelCache.Current;
        var root = ModelNodes.Child("Pile", parent);
        root.SetActive(false);
        var parts = ModelNodes.Child("Parts", root.transform);
        var dye = root.AddComponent<RoadDetailsDye>();
        dye.grayMaterial = cache.Solid(GreyPaint);
        dye.dropdown = new ColorDropdown((int)Grey);

        int bricks = random.Next(MinBricks, MaxBricks + 1);
        var colours = BrickPalette.Players;
        for (int i = 0; i < bricks; i++)
        {
            var (columns, rows, plates) = Shapes[random.Next(Shapes.Length)];
            var at = Scatter(i, bricks, random);
            var brick = ModelNodes.Shape("Brick", parts.transform, cache.Brick(columns, rows, plates), cache.Solid(colours[random.Next(colours.Length)]), at);
            brick.transform.localRotation = Quaternion.Euler(Spread(random, 25f), Spread(random, 180f), Spread(random, 25f));
            dye.details.Add(new DefaultDye { mesh = brick });
        }

        var kit = ConstructionKit.Current;
        for (int i = 0; i < BlockColours.Length; i++)
        {
            var model = kit.Blocks[BlockColours[i]].transform.Find("Brick");
            if (model is null || !model.TryGetComponent<ColoredObject>(out _))
            {
                continue;
            }

            var block = Object.Instantiate(model.gameObject, parts.transform);
            block.transform.localPosition = new Vector3(i == 0 ? -0.4f : 0.45f, 0.35f, i == 0 ? 0.3f : -0.35f);
            block.transform.localRotation = Quaternion.Euler(20f * (i == 0 ? 1f : -1f), 35f + (i * 70f), 0f);
            dye.colorSystemDetails.Add(new ColorSystemDye { obj = block.GetComponent<ColoredObject>()!, defaulColor = (int)BlockColours[i] });
        }

        var trigger = parts.AddComponent<EntityBuilderTrigger>();
        trigger.preset = feed;
        trigger.removeAnimator = parts.AddComponent<RemoveTriggerAnimator>();
        trigger.addAnimator = parts.AddComponent<AddTriggerAnimator>();
        var box = parts.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f * Reach + 0.6f, 2.5f, 2f * Reach + 0.6f);
        box.center = new Vector3(0f, 1.25f, 0f);

        var detail = root.AddComponent<RoadDetail>();
        detail.trigger = trigger;
        return detail;
    }

    /// <summary>Where the i-th of n bricks lies: spread round the middle, stacked a little higher there.</summary>
    private static Vector3 Scatter(int i, int n, System.Random random)
    {
        float angle = (i * 137.5f) + Spread(random, 20f);
        float radius = Reach * MathF.Sqrt((i + 0.5f) / n);
        float height = (1f - (radius / Reach)) * 0.45f;
        var turn = Quaternion.Euler(0f, angle, 0f);
        return Vector3.Transform(new Vector3(0f, height, radius), turn);
    }

    private static float Spread(System.Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;
}
