namespace ProjectSpecific.Utility.ColorSystem.Base;

/// <summary>A record addressed by an integer id.</summary>
public interface IIdContainer
{
    int GetId();
}
