namespace Brakkel.Content;

/// <summary>
/// Rows of coins along a lane: five thin gold studded discs, <see cref="Spacing"/> apart, floating
/// <see cref="Height"/> above the road and bobbing as they turn. Only the player's car takes them.
/// </summary>
public static class RaceCoins
{
    public const int PerRow = 5;
    public const float Spacing = 3f;
    public const float Height = 1f;
    public const float Radius = 0.45f;
    public const float Thickness = 0.12f;

    /// <summary>The length of a row, end coin to end coin.</summary>
    public const float RowLength = (PerRow - 1) * Spacing;

    private const string SparksTemplate = "Coin Sparks";

    private static readonly Color Gold = ModelPalette.Hex("#FFC21A");
    private static readonly Color GoldStud = ModelPalette.Hex("#FFE066");

    /// <summary>A row's root under <paramref name="parent"/>, built inactive, its coins along its +z around its origin.</summary>
    public static Transform Row(Transform parent)
    {
        var row = ModelNodes.Child("Coins", parent);
        row.SetActive(false);
        var sparks = Sparks();
        for (int i = 0; i < PerRow; i++)
        {
            Coin(row.transform, (i - ((PerRow - 1) * 0.5f)) * Spacing, sparks);
        }

        return row.transform;
    }

    private static CoinTrigger Coin(Transform row, float along, GameObject sparks)
    {
        var cache = ModelCache.Current;
        var coin = ModelNodes.Child("Coin", row, new Vector3(0f, 0f, along));
        var model = ModelNodes.Child("Coin Model", coin.transform, new Vector3(0f, Height, 0f));
        // A disc on its edge facing the road ahead, a stud on each face.
        var disc = ModelNodes.Child("Disc", model.transform);
        disc.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        ModelNodes.Shape("Face", disc.transform, cache.Cylinder(Radius, Thickness, 20), cache.Solid(Gold), new Vector3(0f, -Thickness * 0.5f, 0f));
        var stud = cache.Cylinder(Radius * 0.4f, 0.05f, 12);
        ModelNodes.Shape("Stud", disc.transform, stud, cache.Solid(GoldStud), new Vector3(0f, Thickness * 0.5f, 0f));
        ModelNodes.Shape("Stud Back", disc.transform, stud, cache.Solid(GoldStud), new Vector3(0f, -(Thickness * 0.5f) - 0.05f, 0f));
        model.AddComponent<CoinRotator>();

        var trigger = coin.AddComponent<CoinTrigger>();
        trigger.coinModel = model;
        trigger.CollectParticle = sparks;
        var box = coin.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.4f, 2.2f, 1.4f);
        box.center = new Vector3(0f, Height, 0f);
        return trigger;
    }

    /// <summary>The sparks a taken coin leaves, one template for the run's levels.</summary>
    private static GameObject Sparks()
    {
        if (Templates.TryGet(SparksTemplate, out var made))
        {
            return made;
        }

        var root = Templates.Create(SparksTemplate);
        EffectModels.Sparks(root.transform);
        return Templates.Register(SparksTemplate, root);
    }
}
