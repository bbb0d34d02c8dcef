/*
 * Binds the generic wrapper to Text, so Value returns a Text.
 */
namespace TolvaricLab.UIBuilder.AddOns.UIComponentWrapper;

public class TextLabelWrapped : UIComponentWrapper<Text>
{
}
