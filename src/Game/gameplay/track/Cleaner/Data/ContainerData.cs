namespace ProjectSpecific.LevelSystem.Cleaner.Data;

/// <summary>A container and where it lies along the track, as a share of the track from 0 to 1.</summary>
[Serializable]
public class ContainerData<TContainer>
{
    public double percent;

    public TContainer? container;
}
