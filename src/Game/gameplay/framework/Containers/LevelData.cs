using LevelBuilder;
namespace Tolvaric.SDK.GameplayFramework;

/// <summary>A level scene's stages in play order, its track chunks, and a cursor used once when the level loads.</summary>
public class LevelData : ScriptBehaviour
{
    public List<GameContainer>? gameContainers = new();

    public List<LevelChunk> chunks = new();

    public int currentContainerIndex;

    public IReadOnlyList<GameContainer>? GameContainers => gameContainers;

    public int ContainersCount => gameContainers?.Count ?? 0;

    /// <summary>The container at the cursor, moving the cursor on; null past the end.</summary>
    public GameContainer? GetNextContainerIncrement()
    {
        if (gameContainers is null || currentContainerIndex < 0 || currentContainerIndex >= gameContainers.Count)
        {
            return null;
        }

        return gameContainers[currentContainerIndex++];
    }

    /// <summary>The container right after the first occurrence of <paramref name="container"/>; null after the last or when absent.</summary>
    public GameContainer? GetNextContainer(GameContainer container)
    {
        if (gameContainers is null)
        {
            return null;
        }

        int i = gameContainers.IndexOf(container);
        return i >= 0 && i + 1 < gameContainers.Count ? gameContainers[i + 1] : null;
    }
}
