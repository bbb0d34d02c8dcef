/*
 * Stores a character's skin and calls the subclass's Reskin on each assignment through the
 * property, even of null or the same skin; writing the public field directly skips that call.
 */
namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>How a character looks: setting its skin re-dresses it.</summary>
public abstract class GameCharacterView : ScriptBehaviour
{
    public GameCharacterViewSkin? skin;

    public GameCharacterViewSkin? Skin
    {
        get => skin;
        set
        {
            skin = value;
            Reskin();
        }
    }

    public abstract int GetSortingOrder();

    public abstract void SetSortingOrder(int order);

    protected abstract void Reskin();
}
