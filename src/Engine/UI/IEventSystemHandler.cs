namespace Brakkel.Engine;

/// <summary>The mark of every UI event handler interface.</summary>
public interface IEventSystemHandler
{
}
