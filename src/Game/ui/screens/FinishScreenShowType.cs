namespace Tolvaric.Brakkel.UI;

/// <summary>Why the finish screen shows, which picks its in animation.</summary>
public enum FinishScreenShowType
{
    AllFlagsBroken = 0,
    FlagIsNotBroken = 1,
    FinishedMan = 2,
}
