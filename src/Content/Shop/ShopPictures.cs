namespace Brakkel.Content;

/// <summary>
/// The two pictures the line-up's cameras draw, made once per run: the shop's view of the row and the single
/// presented car of the gift screen. The line-up's cameras and the screens' frames find them here.
/// </summary>
public sealed class ShopPictures
{
    public RenderTexture ShopView { get; } = new(1024, 1024) { name = "Shop View" };

    public RenderTexture GiftView { get; } = new(512, 512) { name = "Gift View" };

    public static ShopPictures Current => RunState.Get<ShopPictures>();
}
