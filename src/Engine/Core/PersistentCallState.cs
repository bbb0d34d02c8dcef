namespace Brakkel.Engine;

/// <summary>When a stored listener of a <see cref="PersistentEventBase"/> is called.</summary>
public enum PersistentCallState
{
    /// <summary>Never.</summary>
    Off,

    /// <summary>Only while authoring; the running game skips it.</summary>
    EditorOnly,

    /// <summary>Both while authoring and while the game runs.</summary>
    EditorAndRuntime,

    /// <summary>Only while the game runs.</summary>
    RuntimeOnly,
}
