namespace Brakkel.Content;

/// <summary>
/// A look at every built model at once, framed for a portrait window: the six cars (one half assembled,
/// two with drivers), the figures in the player colours (one carrying a pile of blocks, one running), loose
/// blocks and unloading pads on the arena floor, and a piece of track with every track piece beyond it.
/// </summary>
public sealed class ModelsShowcaseScene : IScene
{
    public const string SceneName = "ModelsShowcase";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        SceneLook.Atmosphere(18f, 60f, 40f);
        SceneLook.MainCamera(new Vector3(0f, 11f, -9.6f), new Vector3(0f, 0.4f, 4.9f));
        SceneLook.Sun(new Vector3(52f, -35f, 0f));

        var cache = ModelCache.Current;
        var grass = new GameObject("Grass");
        ModelNodes.Dress(grass, PrimitiveMeshes.Plane(200f, 20), cache.Solid(BrickPalette.Floor));
        grass.transform.position = new Vector3(0f, -0.03f, 0f);

        var arena = ArenaModels.Floor(new Vector2(8f, 16f));
        arena.transform.position = new Vector3(0f, 0f, 5.5f);

        // Cars in three rows of two, fronts toward the camera; the front right one is half assembled, with
        // a figure on its unloading pad bringing it blocks.
        var players = BrickPalette.Players;
        int[] order = [3, 5, 1, 4, 0, 2];
        for (int slot = 0; slot < order.Length; slot++)
        {
            int skin = order[slot];
            var car = CarModels.Build(skin, players[skin]);
            float x = slot % 2 == 0 ? -1.8f : 1.8f;
            float z = 11.6f - ((slot / 2) * 4f);
            car.Root.transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.Euler(0f, x < 0f ? 165f : 195f, 0f));
            if (skin == 2)
            {
                CarModels.ShowDetails(car, car.Details.Count / 2);
            }
            else if (skin is 0 or 4)
            {
                var driver = FigureModels.Build(players[skin]);
                FigureModels.SeatIn(driver, car.DriverSeat);
                FigureModels.Helmet(skin == 0 ? 0 : 3, BrickPalette.Yellow, driver.HelmetAnchor);
            }

            if (slot >= 4)
            {
                var pad = ArenaModels.UnloadPad(players[skin], new Vector2(1.4f, 1.4f));
                pad.transform.SetPositionAndRotation(new Vector3(x, 0f, z - 3f), Quaternion.Euler(0f, 180f, 0f));
            }
        }

        // The figures in the first six player colours: one carries a pile to its car, one runs, two wear helmets.
        float[] figureX = [-2.7f, -1.4f, 1.8f, -0.2f, 0.8f, 3f];
        float[] figureZ = [0.3f, -0.3f, 0.6f, 0.4f, -0.5f, -0.35f];
        for (int i = 0; i < 6; i++)
        {
            var figure = FigureModels.Build(players[i]);
            figure.Root.transform.SetPositionAndRotation(new Vector3(figureX[i], 0f, figureZ[i]), Quaternion.Euler(0f, 180f + ((i - 2.5f) * 12f), 0f));
            if (i == 2)
            {
                figure.Root.transform.rotation = Quaternion.Euler(0f, 300f, 0f);
                for (int b = 0; b < 4; b++)
                {
                    var block = BrickModels.Block(players[i], figure.StackAnchor);
                    block.transform.localPosition = new Vector3(0f, b * BrickModels.BlockHeight, 0f);
                }
            }
            else if (i == 3)
            {
                FigureModels.Run(figure, 32f);
            }

            if (i is 1 or 5)
            {
                FigureModels.Helmet(i == 1 ? 1 : 2, players[(i + 3) % 6], figure.HelmetAnchor);
            }
        }

        // Loose blocks of every colour on a loose grid in front, a few flat tiles among them.
        var random = new System.Random(11);
        for (int i = 0; i < 21; i++)
        {
            float x = -3f + ((i % 7) * 1f) + (((float)random.NextDouble() - 0.5f) * 0.35f);
            float z = -1f - ((i / 7) * 0.55f) + (((float)random.NextDouble() - 0.5f) * 0.15f);
            if (i / 7 == 1)
            {
                x += 0.5f;
            }

            var block = i % 8 == 7 ? BrickModels.Tile(players[i % 6]) : BrickModels.Block(players[i % 6]);
            block.transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.Euler(0f, (float)random.NextDouble() * 90f, 0f));
        }

        // A piece of the race beyond the arena, with every track piece on it before the finish.
        TrackModels.Road(40f, TrackSurface.RoadHalfWidth * 2f).transform.position = new Vector3(0f, 0.01f, 13.5f);
        TrackPiecesShowcaseScene.LayPieces(new Vector3(0f, 0.01f, 13.5f));
        TrackModels.Ramp(2.4f, 2.4f, 0.6f, BrickPalette.Yellow).transform.position = new Vector3(-3f, 0.01f, 30f);
        TrackModels.FinishLine(TrackSurface.RoadHalfWidth * 2f).transform.position = new Vector3(0f, 0.01f, 35f);
        TrackModels.FinishFlag().transform.position = new Vector3(-6.6f, 0f, 35f);
        TrackModels.FinishFlag(BrickPalette.Pink).transform.position = new Vector3(6.6f, 0f, 35f);
    }
}
