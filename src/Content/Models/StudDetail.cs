namespace Brakkel.Content;

/// <summary>
/// When a brick's studs are worth their triangles: a stud under a few pixels across reads as a speck, while
/// it costs most of a brick's geometry, so far bricks are drawn with few-sided studs on a plain box.
/// </summary>
public static class StudDetail
{
    /// <summary>
    /// The share of the screen's height a stud must span to be drawn: about six and a half pixels of a
    /// 960-pixel-tall window, so the construction field's near rows keep their studs and its far rows drop them.
    /// </summary>
    public const float StudScreenShare = 0.0085f;

    /// <summary>A stud's width across.</summary>
    public const float StudDiameter = BrickModels.Pitch * 0.6f;

    /// <summary>
    /// The level-of-detail threshold (share of the screen's height) of a studded thing whose largest extent
    /// is <paramref name="size"/>: it is drawn studded while its studs span at least <see cref="StudScreenShare"/>.
    /// </summary>
    public static float TransitionHeight(float size) => StudScreenShare * MathF.Max(size, 0f) / StudDiameter;

    /// <summary>
    /// Gives <paramref name="root"/> two levels of detail: <paramref name="near"/> with round studs, and
    /// <paramref name="far"/> once its studs span less than <see cref="StudScreenShare"/>.
    /// </summary>
    public static LODGroup Add(GameObject root, Renderer near, Renderer far)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(near);
        ArgumentNullException.ThrowIfNull(far);
        var group = root.AddComponent<LODGroup>();
        group.SetLODs([new LOD(0f, [near, far])]);

        // The group measures the pair; the threshold then follows from that size.
        group.RecalculateBounds();
        group.SetLODs([new LOD(TransitionHeight(group.size), [near]), new LOD(0f, [far])]);
        return group;
    }
}
