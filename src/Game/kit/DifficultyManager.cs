/// <summary>The AI's difficulty rows; the AI drivers read the row stored as "DifficultyChoise".</summary>
public class DifficultyManager : ScriptBehaviour
{
    public int selectedDifficulties;
    public List<_difficulties> difficulties = new();
    public bool showGlobalSpeed;
    public bool showDetails;

    /// <summary>A row's speed offset for a car: its global offset plus its first speed offset.</summary>
    public float SpeedOffset(int row)
    {
        if (row < 0 || row >= difficulties.Count)
        {
            if (difficulties.Count > 0)
            {
                Debug.LogError($"There is no difficulty row {row}; the AI drives without a speed offset.", this);
            }

            return 0f;
        }

        var chosen = difficulties[row];
        return chosen.addGlobalSpeedOffset + (chosen.speedOffset.Count > 0 ? chosen.speedOffset[0] : 0f);
    }

    /// <summary>One difficulty: lists of values the AI drivers draw from.</summary>
    [Serializable]
    public class _difficulties
    {
        public float addGlobalSpeedOffset;
        public List<int> waypointSuccesRate = new();
        public List<float> waypointMinTarget = new();
        public List<float> waypointMaxTarget = new();
        public List<int> speedSuccesRate = new();
        public List<float> speedOffset = new();
        public List<int> rotationSuccesRate = new();
        public List<float> rotationOffset = new();
    }
}
