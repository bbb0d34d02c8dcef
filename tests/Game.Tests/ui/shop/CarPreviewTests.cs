/*
 * Exercises the row of car slots directly, through a fresh shop of three cars priced 0, 30 and 60.
 * xUnit makes a new instance for each case, so the constructor builds the host and the fixture
 * before every test and Dispose ends the host after it. The tests call the preview, let time run
 * where something moves or fades, and read back the dolly, the slots, the materials or the global
 * RenderSettings. Slots lie 4 units apart, and the fourth, index 3, holds no car.
 */
using Brakkel.Game.Tests.gameplay;

namespace Brakkel.Game.Tests.ui.shop;

/// <summary>The line-up: its slots, the dolly's moves, silhouettes and their fade, and the shop's light over the level's.</summary>
public sealed class CarPreviewTests : IDisposable
{
    /// <summary>
    /// Both colours differ from the shop's, so a comparison shows whose light is in force.
    /// </summary>
    private static readonly Color LevelSky = new(0.3f, 0.35f, 0.4f);
    private static readonly Color LevelFog = new(0.8f, 0.5f, 0.2f);

    private readonly TestHost host = new();
    private readonly ShopFixture f;

    public CarPreviewTests()
    {
        host.Step();
        Tolvaric.Brakkel.Data.DataSystem.Wrenches.Value = 0;
        f = new ShopFixture([0, 30, 60]);
        host.Step();
    }

    private CarPreview Preview => f.Preview;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A slide lasts 0.3 seconds: at 0.15 the dolly must still be under way, and by 0.35 it must
    /// rest at 3 * 4 = 12. Indexes 4 and -1 name no slot, so the dolly and the camera position stay
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 12f)]
    [InlineData(4, 0f)]
    [InlineData(-1, 0f)]
    public void A_slide_reaches_any_slot_the_empty_one_included_and_ignores_the_rest(int index, float x)
    {
        Preview.SetRelativeCameraPosition(index);
        host.StepSeconds(0.15f);
        if (index == 3)
        {
            Assert.InRange(Preview.carsContainer!.localPosition.X, 0.5f, 11.5f);
        }

        host.StepSeconds(0.2f);
        Assert.Equal(x, Preview.carsContainer!.localPosition.X, 3);
        Assert.Equal(index == 3 ? 3f : 0f, Preview.CameraPos);
    }

    /// <summary>
    /// Starting on slot 1 puts the dolly at 4 with the other slots hidden, so a refused position
    /// leaves both as they were. An accepted 2.5 moves it to 10 and switches all slots on. With
    /// slots 0 to 3, the accepted range is -1 to 4, ends included.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(2.5f, true)]
    [InlineData(4f, true)]
    [InlineData(-1.01f, false)]
    [InlineData(4.01f, false)]
    public void A_swipe_may_pull_the_row_one_slot_beyond_either_end_and_no_further(float position, bool moved)
    {
        Preview.ShowCarImmediate(1);

        Preview.SetRelativeCameraPositionImmediate(position);

        Assert.Equal(moved ? 4f * position : 4f, Preview.carsContainer!.localPosition.X, 3);
        Assert.Equal(moved, Preview.carContainers.All(s => s.gameObject.activeSelf));
    }

    [Fact]
    public void Showing_one_car_at_once_hides_the_others_and_an_outside_index_hides_none()
    {
        Preview.ShowCarImmediate(2);
        Assert.Equal([false, false, true, false], Preview.carContainers.Select(s => s.gameObject.activeSelf));
        Assert.Equal(8f, Preview.carsContainer!.localPosition.X);

        Preview.ShowAll();
        Preview.ShowOnly(7);
        Assert.All(Preview.carContainers, s => Assert.True(s.gameObject.activeSelf));
    }

    /// <summary>
    /// Renderers are grouped by the model's source material, so Body and Bumper sit under one key
    /// and get the same silhouette copy, while Window gets another.
    /// </summary>
    [Fact]
    public void Renderers_active_within_the_model_share_one_copy_per_material_though_the_line_up_was_off()
    {
        var slot = Preview.carContainers[1];

        Assert.Equal(2, slot.Renderers.Count);
        Assert.Equal(["Body", "Bumper"], slot.Renderers[f.BodyMaterial].Select(r => r.name));
        Assert.Same(f.Body(1).sharedMaterial, f.Renderer(1, "Bumper").sharedMaterial);
        Assert.NotSame(f.Body(1).sharedMaterial, f.Renderer(1, "Window").sharedMaterial);
        Assert.True(ShopFixture.Near(ShopFixture.ShadowColour, f.Renderer(1, "Window").sharedMaterial!.color));

        // The switched-off spoiler is no part of the silhouette, and the model keeps its own materials.
        Assert.Same(f.BodyMaterial, f.Renderer(1, "Spoiler").sharedMaterial);
        Assert.Equal(ShopFixture.BodyColour, f.BodyMaterial.color);
        // Layer 5 is the fixture's UILayer; the search includes switched-off children, so the
        // spoiler must carry it too.
        Assert.All(slot.car!.GetComponentsInChildren<Transform>(true), t => Assert.Equal(5, t.gameObject.layer));
    }

    /// <summary>
    /// Slot 0 is open, slot 2 is locked and 9 does not exist. The line-up stays inactive
    /// throughout, so the fade must not depend on the slots being active.
    /// </summary>
    [Fact]
    public void Unlocking_fades_a_locked_slot_in_half_a_second_while_hidden_and_leaves_an_open_slot_alone()
    {
        Assert.False(Preview.LineUp!.activeSelf);
        var openMaterial = f.Body(0).sharedMaterial;

        Preview.UnlockCar(0);
        Preview.UnlockCar(2);
        Preview.UnlockCar(9);
        host.StepSeconds(0.52f);

        Assert.Same(openMaterial, f.Body(0).sharedMaterial);
        Assert.True(ShopFixture.Near(ShopFixture.BodyColour, f.Body(2).sharedMaterial!.color));
        Assert.True(ShopFixture.Near(f.GlassMaterial.color, f.Renderer(2, "Window").sharedMaterial!.color));
        Assert.True(Preview.carContainers[2].isOpened);
        Assert.True(f.Dark(1));
    }

    /// <summary>
    /// Show replaces the sky, the fog switch, its colour and its start but not the fog mode, hence
    /// Exponential in both expected tuples.
    /// </summary>
    [Fact]
    public void Showing_puts_the_shop_light_in_place_and_hiding_gives_the_level_its_own_back()
    {
        SetLevelLight(FogMode.Exponential);

        Preview.Show();
        Assert.Equal((Preview.skyColor, true, Preview.fogColor, 11f, FogMode.Exponential), Light());
        Preview.Hide();
        Assert.Equal((LevelSky, false, LevelFog, 5f, FogMode.Exponential), Light());

        // A hide with nothing shown leaves the light alone.
        RenderSettings.ambientSkyColor = Color.red;
        Preview.Hide();
        Assert.Equal(Color.red, RenderSettings.ambientSkyColor);
    }

    /// <summary>
    /// The second Show takes the light then in force, already the shop's, as the one to restore.
    /// </summary>
    [Fact]
    public void A_second_show_without_a_hide_keeps_the_shop_light_as_the_one_to_give_back()
    {
        SetLevelLight(FogMode.Linear);
        Preview.Show();
        Preview.Show();
        Preview.Hide();
        Assert.Equal(Preview.skyColor, RenderSettings.ambientSkyColor);
    }

    [Fact]
    public void A_level_loaded_under_the_shown_shop_is_lit_by_the_shop_until_the_hide_brings_its_own_light()
    {
        Object.DontDestroyOnLoad(f.Root);
        var sky = new Color(0.1f, 0.6f, 0.2f);
        SceneCatalogue.Register(new CodeScene("Lit Level", () =>
        {
            RenderSettings.ambientSkyColor = sky;
            RenderSettings.fog = true;
            RenderSettings.fogColor = LevelFog;
            RenderSettings.fogStartDistance = 40f;
        }));
        SetLevelLight(FogMode.Linear);
        Preview.Show();

        // The scene writes its own light while loading. The shop must keep that for the hide and
        // put its own back on top, so the hide yields a fog start of 40, not the earlier 5.
        host.LoadScene("Lit Level");
        host.Step();
        Assert.Equal((Preview.skyColor, true, Preview.fogColor, 11f, FogMode.Linear), Light());

        Preview.Hide();
        Assert.Equal((sky, true, LevelFog, 40f, FogMode.Linear), Light());

        // Once hidden, a further load keeps its own light.
        host.LoadScene("Lit Level");
        host.Step();
        Assert.Equal(sky, RenderSettings.ambientSkyColor);
    }

    private static (Color Sky, bool Fog, Color FogColour, float FogStart, FogMode Mode) Light()
        => (RenderSettings.ambientSkyColor, RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogMode);

    private static void SetLevelLight(FogMode mode)
    {
        RenderSettings.ambientSkyColor = LevelSky;
        RenderSettings.fog = false;
        RenderSettings.fogColor = LevelFog;
        RenderSettings.fogStartDistance = 5f;
        RenderSettings.fogMode = mode;
    }
}
