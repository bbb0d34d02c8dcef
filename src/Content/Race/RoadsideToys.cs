/*
 * Dresses the roadside in two independent passes, one for windmills and one for brick heaps. Build
 * works out the usable stretch of road, Spread turns a count into distances and sides, and a
 * callback hands each pair to Windmill or Heap. Both take a posed node from Standing, then add a
 * model and the component that animates it. The class itself keeps no state between calls.
 */
namespace Brakkel.Content;

/// <summary>
/// Windmills turning in steps and brick heaps that bounce, on the verges between the racing rows: spread evenly
/// along the road, on alternate sides, far enough out that no car reaches them.
/// </summary>
public static class RoadsideToys
{
    private const float WindmillOut = TrackSurface.RoadHalfWidth + 5f;
    private const float HeapOut = TrackSurface.RoadHalfWidth + 2.2f;

    public static void Build(Transform root, SplineComputer spline, float length, TrackPieceCounts counts)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(spline);
        ArgumentNullException.ThrowIfNull(counts);
        float from = TrackPiecePlan.StartClear;
        float to = length - RaceTrack.FinishBeforeEnd - TrackPiecePlan.FinishClear;
        Spread(counts.Windmills, from, to, 0.3f, (at, side) => Windmill(root, spline, length, at, side));
        // With equal counts, the larger shift puts each heap 0.3 of a gap past the windmill of the
        // same index, on the same side.
        Spread(counts.Bouncers, from, to, 0.6f, (at, side) => Heap(root, spline, length, at, side));
    }

    /// <summary>Calls <paramref name="place"/> for each of <paramref name="count"/> evenly spread places, shifted by a share of one gap.</summary>
    private static void Spread(int count, float from, float to, float shift, Action<float, float> place)
    {
        // A count of zero places nothing. Four places from 0 to 100 with a shift of 0.3 have a gap
        // of 25 and fall at 7.5, 32.5, 57.5 and 82.5; a shift below 1 keeps the last one short of
        // the end.
        float gap = count > 0 ? (to - from) / count : 0f;
        for (int i = 0; i < count; i++)
        {
            // The sign becomes the direction of the sideways offset, so even indices take the
            // negative side.
            place(from + (gap * (i + shift)), i % 2 == 0 ? -1f : 1f);
        }
    }

    private static void Windmill(Transform root, SplineComputer spline, float length, float at, float side)
    {
        var windmill = Standing("Windmill", root, spline, length, at, side * WindmillOut);
        var propeller = BreakableModels.Windmill(windmill.transform).gameObject.AddComponent<PropllerAnimator>();
        propeller.rotateDelay = 1.2f;
        propeller.rotationAngle = 90f;
        propeller.rotateProgressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        propeller.randomRotationOnStart = true;
        propeller.skipRandomTimeOnStart = true;
    }

    private static void Heap(Transform root, SplineComputer spline, float length, float at, float side)
    {
        var heap = Standing("Bouncer", root, spline, length, at, side * HeapOut);
        // Kept inactive until the bricks and settings are in place, so that the bouncer first
        // wakes on a finished heap.
        heap.SetActive(false);
        BreakableModels.BrickHeap(heap.transform);
        var bouncer = heap.AddComponent<Bouncer>();
        bouncer.punch = new Vector3(1.15f, 0.8f, 1.15f);
        bouncer.durationFirstScale = 0.25f;
        bouncer.durationSecondScale = 0.35f;
        bouncer.ease = Ease.OutQuad;
        bouncer.chillTime = 0.6f;
        heap.SetActive(true);
    }

    private static GameObject Standing(string name, Transform root, SplineComputer spline, float length, float at, float across)
    {
        var go = ModelNodes.Child(name, root);
        go.transform.SetPositionAndRotation(TrackSurface.RowAt(spline, at, length).At(across), RaceTrack.Facing(spline, at, length));
        return go;
    }
}
