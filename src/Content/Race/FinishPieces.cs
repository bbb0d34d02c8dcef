namespace Brakkel.Content;

/// <summary>The pieces on the finish line: its trigger also takes every crossing car's steering away.</summary>
public static class FinishPieces
{
    /// <summary>Equips the finish line <paramref name="finish"/>, which already carries its trigger across the road.</summary>
    public static void Build(GameObject finish) => finish.AddComponent<FinishInputSetter>();
}
