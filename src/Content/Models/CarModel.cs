namespace Brakkel.Content;

/// <summary>What a car detail is made of, which says its colour: only <see cref="Paint"/> takes the owner's colour.</summary>
public enum CarDetailRole
{
    /// <summary>Body work in the participant's colour.</summary>
    Paint = 0,

    /// <summary>White trim: bumpers, roofs, bars.</summary>
    Trim = 1,

    /// <summary>Dark parts: wheels, seats, dashboards, grilles.</summary>
    Dark = 2,

    /// <summary>Grey chassis and engine parts.</summary>
    Steel = 3,

    /// <summary>Light-blue see-through windows.</summary>
    Glass = 4,

    /// <summary>Head lamps.</summary>
    HeadLamp = 5,

    /// <summary>Tail lamps.</summary>
    TailLamp = 6,
}

/// <summary>
/// A built car: its root, the details container and the details in build order (lowest first, so showing a
/// leading run of them assembles the car from the ground up), the spinning wheel parts, the driver's seat and
/// helmet point, and the box around all details in the root's own space.
/// </summary>
/// <param name="Root">The car's root object; its origin is on the ground under the middle of the car, facing +z.</param>
/// <param name="Skin">The car shape, 0 to <see cref="CarModels.SkinCount"/> - 1.</param>
/// <param name="DetailsContainer">The parent of every detail, named "Details".</param>
/// <param name="Details">The details in build order; each detail's origin is its lowest point.</param>
/// <param name="Roles">The role of each detail, index for index.</param>
/// <param name="Wheels">The tyre of each wheel, turning about its own x axis; each is a child of a wheel detail.</param>
/// <param name="PaintedRenderers">The renderers that take the owner's colour.</param>
/// <param name="DriverSeat">Where a seated driver's hips go, facing the car's front; named "DriverSeat".</param>
/// <param name="HelmetPoint">Where the seated driver's head centre is; named "HelmetPoint".</param>
/// <param name="Bounds">The box around every detail, in the root's own space.</param>
public sealed record CarModel(
    GameObject Root,
    int Skin,
    Transform DetailsContainer,
    IReadOnlyList<Transform> Details,
    IReadOnlyList<CarDetailRole> Roles,
    IReadOnlyList<Transform> Wheels,
    IReadOnlyList<MeshRenderer> PaintedRenderers,
    Transform DriverSeat,
    Transform HelmetPoint,
    Bounds Bounds);
