namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>A cleaner asset: it chooses what is culled and with which margins, through the processor it makes.</summary>
public abstract class IProvider : DataAsset
{
    public abstract IProcessor CreateProcessor(SplineComputer spline);
}
