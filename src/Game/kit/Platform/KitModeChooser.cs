namespace Brakkel.Kit;

/// <summary>Stores the game mode and the number of players the kit's menus and cars read.</summary>
public class KitModeChooser : ScriptBehaviour
{
    public string mode = "Arcade";
    public int players = 1;

    /// <summary>Stores <see cref="mode"/> and <see cref="players"/>.</summary>
    public void Choose()
    {
        KeyValueStore.SetString("Which_GameMode", mode);
        KeyValueStore.SetInt("HowManyPlayers", players);
    }
}
