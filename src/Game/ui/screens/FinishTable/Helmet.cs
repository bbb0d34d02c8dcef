namespace Tolvaric.Ostrevin.UI.FinishTable;

/// <summary>The helmet picture a racer of one colour wears in the standings.</summary>
[Serializable]
public class Helmet
{
    /// <summary>The name of the racer's colour.</summary>
    public string name = string.Empty;

    public Sprite? sprite;
}
