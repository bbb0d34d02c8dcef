namespace Brakkel.Content;

/// <summary>
/// A built speed gate: the renderers that show whether it speeds a car up or slows it down, the two
/// materials they switch between, and the label over the bar that says by how much.
/// </summary>
/// <param name="Root">The arch's root, on the road in the middle between its posts.</param>
/// <param name="PaintedRenderers">The renderers that wear <paramref name="Faster"/> or <paramref name="Slower"/>.</param>
/// <param name="Faster">The green of a gate that speeds a car up.</param>
/// <param name="Slower">The red of a gate that slows a car down.</param>
/// <param name="Label">The text on the bar, such as "1.5x".</param>
public sealed record SpeedGateModel(
    GameObject Root,
    IReadOnlyList<MeshRenderer> PaintedRenderers,
    Material Faster,
    Material Slower,
    TextMesh Label);
