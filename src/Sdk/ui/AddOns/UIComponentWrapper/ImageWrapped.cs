/*
 * Binds the generic wrapper to Image, so Value returns an Image.
 */
namespace TolvaricLab.UIBuilder.AddOns.UIComponentWrapper;

public class ImageWrapped : UIComponentWrapper<Image>
{
}
