using Extensions;

namespace Brakkel.Content;

/// <summary>
/// The pieces on the finish line: its trigger also takes every crossing car's steering away, and confetti just
/// past it bursts up from both sides of the road for the player's car.
/// </summary>
public static class FinishPieces
{
    /// <summary>How far past the finish line the confetti trigger stands.</summary>
    public const float ConfettiAfter = 4f;

    /// <summary>Equips the finish line <paramref name="finish"/>, which already carries its trigger across the road.</summary>
    public static void Build(GameObject finish)
    {
        ArgumentNullException.ThrowIfNull(finish);
        finish.AddComponent<FinishInputSetter>();

        var at = ModelNodes.Child("Finish Confetti", finish.transform, new Vector3(0f, 0f, ConfettiAfter));
        if (finish.TryGetComponent<BoxCollider>(out var line))
        {
            var box = at.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = line.size;
            box.center = line.center;
        }

        var confetti = at.AddComponent<FinishConfetti>();
        confetti.finish = finish.GetComponent<Tolvaric.Brakkel.Finish>();
        for (int side = -1; side <= 1; side += 2)
        {
            var spout = ModelNodes.Child(side < 0 ? "Confetti L" : "Confetti R", at.transform, new Vector3(side * TrackSurface.RoadHalfWidth, 0.2f, 0f));
            // Up and in over the road.
            spout.transform.localRotation = Quaternion.Euler(-70f, side * -30f, 0f);
            confetti.finishConfetti.Add(EffectModels.Confetti(spout.transform));
        }

        at.SetLayerRecursively(PhysicsLayers.TrackTriggers);
    }
}
