namespace Brakkel.Engine;

/// <summary>
/// A member that keeps its own place in the one <see cref="RenderList{T}"/> that is told to use it, so that adding and
/// removing it look nothing up: a field of hundreds shown or hidden at once then touches only the members themselves.
/// </summary>
internal interface IRenderListPlace
{
    /// <summary>The member's index in that list, or -1 when it is not in it.</summary>
    int RenderListPlace { get; set; }
}
