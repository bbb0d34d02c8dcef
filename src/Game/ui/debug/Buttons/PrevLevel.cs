/*
 * Steps back when LevelButton's click handler finds a live LevelManager.
 */
using Tolvaric.SDK.Systems;

namespace UI.DebugButtons.Buttons;

/// <summary>Loads the previous level.</summary>
public class PrevLevel : LevelButton
{
    protected override void Load(LevelManager levels) => levels.LoadPrev(false);
}
