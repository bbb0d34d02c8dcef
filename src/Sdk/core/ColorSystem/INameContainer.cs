namespace ProjectSpecific.Utility.ColorSystem.Base;

/// <summary>A record addressed by its name.</summary>
public interface INameContainer
{
    string GetName();
}
