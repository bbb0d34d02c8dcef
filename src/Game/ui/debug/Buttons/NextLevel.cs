/*
 * Steps forward when LevelButton's click handler finds a live LevelManager.
 */
using Tolvaric.SDK.Systems;

namespace UI.DebugButtons.Buttons;

/// <summary>Loads the next level.</summary>
public class NextLevel : LevelButton
{
    protected override void Load(LevelManager levels) => levels.LoadNext(false);
}
