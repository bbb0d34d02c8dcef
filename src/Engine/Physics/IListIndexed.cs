namespace Brakkel.Engine;

/// <summary>Something kept in one <see cref="IndexedList"/> that knows its place there, so it leaves in constant time.</summary>
internal interface IListIndexed
{
    /// <summary>Its index in the list, or -1 while it is in none.</summary>
    int ListIndex { get; set; }
}
