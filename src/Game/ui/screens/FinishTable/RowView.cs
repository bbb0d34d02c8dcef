using System.Globalization;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.FinishTable;

/// <summary>One place of the standings: the place, the racer's helmet and nickname ("You" for the player) and its coins.</summary>
public class RowView : View
{
    public const string PlayerName = "You";

    public Text? nick;

    public Text? placeText;

    public Text? coins;

    public GameObject? coinsContainer;

    public Image? bg;

    public Image? helmet;

    public Sprite? defaultColor;

    public Sprite? playerColor;

    /// <summary>Fills the row; a racer without a helmet picture leaves the helmet empty rather than a blank square.</summary>
    public void SetRow(PlayerEntity? character, int place, int coinsCount, string name, Sprite? helmetSprite, bool isShowCoins)
    {
        if (helmet.IsAlive())
        {
            helmet.sprite = helmetSprite;
            helmet.enabled = helmetSprite is not null;
        }

        if (coinsContainer.IsAlive())
        {
            coinsContainer.SetActive(isShowCoins);
        }

        if (placeText.IsAlive())
        {
            placeText.text = place.ToString(CultureInfo.InvariantCulture);
        }

        bool isPlayer = character.IsAlive() && character.state.isCurrentPlayer;
        if (nick.IsAlive())
        {
            nick.text = isPlayer ? PlayerName : name;
        }

        if (coins.IsAlive())
        {
            coins.text = coinsCount.ToString(CultureInfo.InvariantCulture);
        }

        if (bg.IsAlive())
        {
            bg.sprite = isPlayer ? playerColor : defaultColor;
        }
    }
}
