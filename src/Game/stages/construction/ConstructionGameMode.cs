using Tolvaric.GameplayFramework.Core.GameSession.GameMode;
using Tolvaric.SDK.ItemSpawner;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

/// <summary>The construction stage's rules and its scene pieces: where figures return to, the arena's spawner, the joystick and the screens.</summary>
public class ConstructionGameMode : GameModeBase
{
    /// <summary>From a figure's start to its car, in world axes.</summary>
    public Vector3 carDelayFromPlayer = new(0f, 0f, -4.5f);

    public ConstructionGameModePreset preset = null!;

    /// <summary>One place per participant in order of entry, the player's first; a bot unloads there, so each lies in reach of its car's unloading area.</summary>
    public List<Transform> controllerSpawnPoints = new();

    public SpawnerAdapter spawner = null!;

    /// <summary>The construction joystick; its first touch starts the stage.</summary>
    public Joystick? joystick;

    public ScreenManager? screenManager;

    /// <summary>Parent of the spawned cars.</summary>
    public Transform? containerRoot;

    /// <summary>Kept with the mode's data; the stage sets the shadow distance itself.</summary>
    public float shadowDistance = 70f;

    /// <summary>The construction record of a participant's colour, by the colour's name.</summary>
    public ConstructionMode.ColorData? ConvertColor(ParticipantColor? color)
        => LegoPlayerColorConvertor.ConvertGlobalColorData(color, preset.colorDataConfig.colorDataPreset);
}
