/*
 * Pairs a difficulty name with tuning that RacingAIPreference looks up by exact name or at random.
 */
namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>One named difficulty and its tuning.</summary>
[Serializable]
public class RacingAIPreferenceElement
{
    public string difficultyName;

    /// <summary>
    /// Null after UpdateDifficulties, so look-ups then return null.
    /// </summary>
    public AIData? aiData;

    public RacingAIPreferenceElement()
        : this(string.Empty, null)
    {
    }

    public RacingAIPreferenceElement(string difficultyName, AIData? aiData)
    {
        this.difficultyName = difficultyName;
        this.aiData = aiData;
    }
}
