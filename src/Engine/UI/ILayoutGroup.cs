namespace Brakkel.Engine;

/// <summary>A layout controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController
{
}
