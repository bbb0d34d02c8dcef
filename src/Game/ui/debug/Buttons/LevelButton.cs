using Tolvaric.SDK.Systems;

namespace UI.DebugButtons.Buttons;

/// <summary>A debug button that moves through the level list at once, without the transition.</summary>
public abstract class LevelButton : DebugButton
{
    protected abstract void Load(LevelManager levels);

    protected override void OnClick()
    {
        var levels = LevelManager.I;
        if (levels.IsAlive())
        {
            Load(levels);
        }
    }
}
