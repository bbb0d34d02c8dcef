namespace Brakkel.Content.Tests;

/// <summary>The game's UI sprites, as every run is given them by the content catalogue.</summary>
public sealed class GameSpritesTests
{
    public GameSpritesTests() => ContentCatalogue.RegisterAll();

    public static TheoryData<string> Names => new(GameSprites.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sprite_is_drawn_once_per_run_with_a_shape_and_a_clear_surround(string name)
    {
        using var host = new HeadlessHost();
        var sprite = SpriteCache.Current.Get(name);
        Assert.Same(sprite, SpriteCache.Current.Get(name));
        Assert.Equal(name, sprite.name);
        var pixels = sprite.texture.GetPixels();
        Assert.Contains(pixels, p => p.a > 0.5f);
        Assert.Contains(pixels, p => p.a < 0.1f);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("panel", 40f)]
    [InlineData("pill", 32f)]
    [InlineData("coin", 0f)]
    public void Panels_are_sliced_and_icons_are_not(string name, float border)
    {
        using var host = new HeadlessHost();
        Assert.Equal(new Vector4(border), SpriteCache.Current.Get(name).border);
    }

    /// <summary>A second run in one process, as the next test or a restarted game makes it, gets its own sprites.</summary>
    [Fact]
    public void A_second_run_gets_live_sprites_of_its_own_without_registering_again()
    {
        Sprite first;
        using (new HeadlessHost())
        {
            first = SpriteCache.Current.Get("coin");
        }

        using var host = new HeadlessHost();
        var second = SpriteCache.Current.Get("coin");
        Assert.NotSame(first, second);
        Assert.NotSame(first.texture, second.texture);
        Assert.True(second.IsAlive() && second.texture.IsAlive());
        Assert.Empty(host.Log.Errors);
    }
}
