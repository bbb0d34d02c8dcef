namespace Brakkel.Engine;

/// <summary>Where a frame task stands.</summary>
public enum FrameTaskStatus
{
    /// <summary>Still running or waiting.</summary>
    Pending,

    Succeeded,

    /// <summary>Ended by an exception, which was logged.</summary>
    Faulted,

    /// <summary>Ended quietly by a cancellation.</summary>
    Canceled,
}
