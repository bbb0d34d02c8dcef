/// <summary>
/// A level's two screen groups: the one shown between levels and the one shown while playing. For now it
/// only switches them; the screen flow gives the groups their content.
/// </summary>
public class ScreenManager : ScriptBehaviour
{
    public GameObject? mainScreen;

    public GameObject? gameScreen;

    public void EnableMain()
    {
        if (mainScreen.IsAlive())
        {
            mainScreen.SetActive(true);
        }
    }

    /// <summary>Play has started: the main group goes, the game group comes.</summary>
    public void EnableGameScreen()
    {
        if (mainScreen.IsAlive())
        {
            mainScreen.SetActive(false);
        }

        if (gameScreen.IsAlive())
        {
            gameScreen.SetActive(true);
        }
    }

    public void DisableGameScreen()
    {
        if (gameScreen.IsAlive())
        {
            gameScreen.SetActive(false);
        }
    }
}
