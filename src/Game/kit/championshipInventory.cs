/*
 * Holds championship data with no logic of its own: the asset lists the championships, and each
 * entry carries its tracks, icons and unlock flag.
 */
#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>The kit's championships.</summary>
[AssetMenu("Inventory/championshipData", FileName = "ChampionshipData")]
public class championshipInventory : DataAsset
{
    public List<_Championship> listOfChampionship = new();
    public int CheckModification;
    public bool UnlockTrackInArcadeAndTimeTrial = true;

    /// <summary>One championship: its tracks and the AI difficulty on each.</summary>
    [Serializable]
    public class _Championship
    {
        public string championshipName = "New Championship";
        /// <summary>
        /// The track details are spread over four separate lists that start empty, and no code here
        /// keeps their lengths equal when one is edited.
        /// </summary>
        public List<string> scenesName = new();
        public List<Sprite?> scenesSprite = new();
        public List<string> TracksName = new();
        public List<int> AI_Difficulty = new();
        public bool showInfoInCustomEditor = true;
        public Sprite? championshipIconOn;
        public Sprite? championshipIconOff;
        public Vector2 championshipIconSize = new(0.5f, 0.5f);
        public bool UnlockChampionship = true;
    }
}
