namespace Brakkel.Content;

/// <summary>
/// A built block figure. Its root stands on the ground between the feet, facing +z. The legs turn about the
/// hip and the arms about the shoulder, so a script swings them by setting their local rotation about x.
/// </summary>
/// <param name="Root">The figure's root, at its feet.</param>
/// <param name="Body">The torso.</param>
/// <param name="Head">The head; <paramref name="HelmetAnchor"/> hangs under it.</param>
/// <param name="LegLeft">The left leg, its origin at the hip joint.</param>
/// <param name="LegRight">The right leg, its origin at the hip joint.</param>
/// <param name="ArmLeft">The left arm, its origin at the shoulder joint.</param>
/// <param name="ArmRight">The right arm, its origin at the shoulder joint.</param>
/// <param name="StackAnchor">Behind the back: where the lowest carried block's underside sits ("StackAnchor").</param>
/// <param name="HandsAnchor">In front, at the hands: where something carried in the arms sits ("HandsAnchor").</param>
/// <param name="HelmetAnchor">The head's centre, where a helmet model goes ("HelmetAnchor").</param>
/// <param name="GeneralRenderers">Legs, hips and arms: the figure's main colour (skinned renderers, as the figure view takes them).</param>
/// <param name="ShirtRenderers">The torso: the shirt colour (a skinned renderer).</param>
public sealed record FigureModel(
    GameObject Root,
    Transform Body,
    Transform Head,
    Transform LegLeft,
    Transform LegRight,
    Transform ArmLeft,
    Transform ArmRight,
    Transform StackAnchor,
    Transform HandsAnchor,
    Transform HelmetAnchor,
    IReadOnlyList<SkinnedMeshRenderer> GeneralRenderers,
    IReadOnlyList<SkinnedMeshRenderer> ShirtRenderers);
