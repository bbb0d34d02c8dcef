namespace Brakkel.Engine;

/// <summary>The result of a frame task that has none, so that one source type serves both kinds.</summary>
internal readonly struct NoResult
{
}
