namespace TolvaricLab.CustomArrays;

/// <summary>
/// A two-sided array: index 0, 1, 2... reads <see cref="Positives"/>, index -1, -2... reads
/// <see cref="Negatives"/> (element -k at position k - 1). Callers fill the two lists directly.
/// </summary>
public class NegativeArray<T>
{
    public List<T> Positives;
    public List<T> Negatives;

    /// <summary>Reserves <paramref name="size"/> places on the positive side and one fewer on the negative side.</summary>
    public NegativeArray(int size)
    {
        // A size of 0 would ask the negative side for a capacity of -1, which lists refuse.
        Positives = new List<T>(Math.Max(size, 0));
        Negatives = new List<T>(Math.Max(size - 1, 0));
    }

    public int PositivesCount => Positives.Count;

    public int NegativesCount => Negatives.Count;

    public int Count => PositivesCount + NegativesCount;

    public T this[int index] => index < 0 ? Negatives[-index - 1] : Positives[index];
}
