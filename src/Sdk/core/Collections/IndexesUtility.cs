namespace DefaultNamespace;

/// <summary>Wrap-around index steps over a cycle of a given length.</summary>
public static class IndexesUtility
{
    public static int NextLoop(int value, int length) => value + 1 < length ? value + 1 : 0;

    public static int PrevLoop(int value, int length) => value - 1 >= 0 ? value - 1 : length - 1;

    /// <summary>A current index that steps around a cycle of <see cref="Length"/>.</summary>
    public class IndexLoop
    {
        public int Length;
        public int Index;

        public IndexLoop(int length)
        {
            Length = length;
        }

        public int Next()
        {
            Index = NextLoop(Index, Length);
            return Index;
        }

        public bool Next(out int index)
        {
            index = Next();
            return true;
        }

        public bool Prev(out int index)
        {
            Index = PrevLoop(Index, Length);
            index = Index;
            return true;
        }

        /// <summary>Takes <paramref name="index"/> when it is below <see cref="Length"/> (a negative one included).</summary>
        public bool AttemptSetIndex(int index)
        {
            if (index >= Length)
            {
                return false;
            }

            Index = index;
            return true;
        }
    }
}
