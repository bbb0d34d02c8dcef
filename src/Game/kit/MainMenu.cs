/// <summary>The menu's track table: first-run leaderboards, unlocked tracks and the shown track's texts and images.</summary>
public class MainMenu : ScriptBehaviour
{
    /// <summary>
    /// The track lists run in parallel: one index picks the name, scene, lock state, sprites and
    /// scale of the same track.
    /// </summary>
    public List<string> TableName = new();
    public List<string> SceneName = new();
    public List<bool> UnlockOrLock = new();
    public List<Sprite?> TableSpriteList = new();
    public List<Sprite?> TableBackgroundSpriteList = new();
    public List<Vector2> TableVector2SpriteList = new();
    public List<_LeadName> LeadName = new();
    public List<bool> ShowLeaderboard = new();
    public int CurrentScene;
    public GameObject? ButtonLock;
    public GameObject? S_LastScene;
    public GameObject? S_CurrentScene;
    public GameObject? S_NextScene;
    public GameObject? S_CurrentBackground;
    public Text? TextTableName;
    public bool b_MoreOptions;
    public int ChangeCounter;

    protected override void Awake()
    {
        int shown;
        if (KeyValueStore.HasKey("LastTableLoaded"))
        {
            shown = KeyValueStore.GetInt("LastTableLoaded");
        }
        else
        {
            // Writing the key marks the first run as done, so the leaderboards are seeded once and
            // later scores are not overwritten by the next menu start.
            KeyValueStore.SetInt("LastTableLoaded", 0);
            Debug.Log("Start for the first Time");
            for (int i = 0; i < LeadName.Count && i < SceneName.Count; i++)
            {
                KeyValueStore.SetString(SceneName[i] + "_Lead", LeadName[i].Seed());
            }

            shown = 0;
        }

        CurrentScene = shown;
        // Runs at each menu start, unlike the seeding. A false entry writes nothing, so a track
        // unlocked earlier stays unlocked.
        for (int i = 0; i < UnlockOrLock.Count && i < SceneName.Count; i++)
        {
            if (UnlockOrLock[i])
            {
                KeyValueStore.SetString(SceneName[i] + "_Lock", "Unlocked");
            }
        }

        // The stored index may no longer fit the lists. Seeding and unlocking are done by now, so
        // only the display is skipped, while CurrentScene keeps the index as stored.
        if (shown < 0 || shown >= SceneName.Count || shown >= TableName.Count)
        {
            Debug.LogError($"The menu's track table has no track {shown}; nothing is shown.", this);
            return;
        }

        // Anything but "Unlocked" under the track's key, such as no entry, shows the lock.
        ButtonLock?.SetActive(KeyValueStore.GetString(SceneName[shown] + "_Lock") != "Unlocked");
        if (TextTableName != null)
        {
            TextTableName.text = TableName[shown];
        }

        if (S_CurrentBackground != null && S_CurrentBackground.GetComponent<Image>() is { } background)
        {
            // The image lists may be shorter than the track lists; a track beyond their end leaves
            // the scene's own sprite or scale in place.
            if (shown < TableBackgroundSpriteList.Count)
            {
                background.sprite = TableBackgroundSpriteList[shown];
            }

            if (shown < TableVector2SpriteList.Count)
            {
                var scale = TableVector2SpriteList[shown];
                S_CurrentBackground.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
            }
        }

        if (S_CurrentScene != null && S_CurrentScene.GetComponent<Image>() is { } image && shown < TableSpriteList.Count)
        {
            image.sprite = TableSpriteList[shown];
        }
    }

    /// <summary>One track's first leaderboard.</summary>
    [Serializable]
    public class _LeadName
    {
        public List<string> Names = new();
        public List<int> Score = new();
        public List<string> Minutes = new();
        public List<string> Seconds = new();
        public List<string> Milli = new();

        /// <summary>The stored text: per entry name, score, an empty field and the score again, each ending in ",".</summary>
        public string Seed()
        {
            var text = new System.Text.StringBuilder();
            // Stops at the shorter list. One entry "AAA" with score 500 gives "AAA,500,,500,",
            // four fields whose third is empty; a comma inside a name would shift the fields after
            // it.
            for (int c = 0; c < Names.Count && c < Score.Count; c++)
            {
                text.Append(Names[c]).Append(',').Append(Score[c]).Append(",,").Append(Score[c]).Append(',');
            }

            return text.ToString();
        }
    }
}
