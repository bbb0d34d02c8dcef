namespace Brakkel.Content;

/// <summary>A built pair of barrels: what a burst hides and where its particles come from.</summary>
/// <param name="Root">The pair's root, on the road under the middle of the two barrels.</param>
/// <param name="Body">The object every barrel's renderer hangs under; hiding it hides both barrels.</param>
/// <param name="BurstPoint">The middle of the pair, about half their height up: where burst particles start.</param>
public sealed record BarrelsModel(GameObject Root, GameObject Body, Transform BurstPoint);
