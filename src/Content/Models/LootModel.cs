namespace Brakkel.Content;

/// <summary>A built bunch of loot bricks.</summary>
/// <param name="Root">The loot's root, on the road under the bunch.</param>
/// <param name="Bunch">The floating bunch of bricks, turning about its own upright axis through the middle.</param>
public sealed record LootModel(GameObject Root, Transform Bunch);
