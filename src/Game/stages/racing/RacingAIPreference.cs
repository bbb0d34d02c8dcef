namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>The difficulties a bot draws its tuning from.</summary>
[AssetMenu("Tolvaric/AI/RacingAIPreference", FileName = "New RacingAIPreference")]
public class RacingAIPreference : DataAsset
{
    public List<RacingAIPreferenceElement> elements = new();

    /// <summary>The data of an element drawn at random; none for an empty list.</summary>
    public AIData? GetRandomData() => elements.Count == 0 ? null : elements[Random.Range(0, elements.Count)].aiData;

    public AIData? GetDataByName(string difficultyName)
    {
        foreach (var element in elements)
        {
            if (element.difficultyName == difficultyName)
            {
                return element.aiData;
            }
        }

        return null;
    }

    /// <summary>One element per difficulty, in order, without data.</summary>
    public void UpdateDifficulties()
    {
        elements.Clear();
        foreach (var difficulty in Enum.GetValues<AIBrainDifficulty>())
        {
            elements.Add(new RacingAIPreferenceElement(difficulty.ToString(), null));
        }
    }
}
