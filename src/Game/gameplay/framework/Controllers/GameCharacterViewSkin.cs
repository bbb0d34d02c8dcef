namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>A look a character view can wear.</summary>
public class GameCharacterViewSkin : DataAsset
{
}
