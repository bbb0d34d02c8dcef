namespace Brakkel.Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backward, then forward again, and so on.</summary>
    Yoyo,

    /// <summary>Plays again from where the last loop ended, so each loop adds the change once more.</summary>
    Incremental,
}
