using System.Collections;
using System.Globalization;
using Tolvaric.Brakkel.Data;
using Tolvaric.SDK.GameplayFramework;
using UI.Screens.Scripts;

namespace Tolvaric.Ostrevin.UI.FinishTable;

/// <summary>
/// The standings of a finished level: the real finishing order, then the racers still on the way in session
/// order, each row dressed with a random nickname and an invented coin count (the player's row shows the race's
/// own coins). Rows come in one by one in scaled time; at the end the race's coins are spent.
/// </summary>
public class TableView : ScriptBehaviour
{
    /// <summary>The name a racer gets when the preset has no names at all; its place follows.</summary>
    public const string FallbackName = "Racer";

    /// <summary>The header shown when a bot finished first.</summary>
    public GameObject? defaultView;

    /// <summary>The header shown when the player finished first.</summary>
    public GameObject? firstPlaceView;

    /// <summary>One per place.</summary>
    public RowView[] rows = [];

    /// <summary>Seconds between rows.</summary>
    public float delay = 0.15f;

    public LeaderboardPreset? preset;

    public List<Helmet> helmets = new();

    /// <summary>Every row's show tween ever started.</summary>
    [NonSerialized]
    public List<Tween> sequences = new();

    [NonSerialized]
    public PlayerEntity[] characterData = [];

    [NonSerialized]
    public List<PlayerEntity> finishQueue = new();

    private readonly List<string> usedNames = new();
    private readonly List<string> candidates = new();
    private GameManager? game;
    private Action<DependencyManager>? clearOnLoad;

    public void Init()
    {
        Reset();
        DropGame();
        var live = GameManager.I;
        if (!live.IsAlive())
        {
            Debug.LogError("GameManager is null", this);
            return;
        }

        game = live;
        clearOnLoad = ClearQueue;
        live.onPlayerFinished += OnPlayerFinished;
        live.onLevelLoaded += clearOnLoad;
    }

    /// <summary>Every row goes.</summary>
    public void Reset()
    {
        foreach (var row in rows)
        {
            if (row.IsAlive())
            {
                row.gameObject.SetActive(false);
            }
        }
    }

    public void StartAnimation(Action? onComplete) => StartCoroutine(Animate(onComplete));

    public void UpdateTable(PlayerEntity[] characters) => characterData = characters;

    public void StopTableAnimation()
    {
        foreach (var tween in sequences)
        {
            tween.Kill();
        }
    }

    public void OnLevelLoaded()
    {
    }

    public void OnLevelUnLoad()
    {
    }

    protected override void OnDestroy() => DropGame();

    private IEnumerator Animate(Action? onComplete)
    {
        int pool = Random.Range(40, 50);
        AddUnfinished();
        usedNames.Clear();
        if (finishQueue.Count > rows.Length)
        {
            Debug.LogError($"The standings have {rows.Length} rows for {finishQueue.Count} racers: the last are left out", this);
        }

        int shown = Math.Min(finishQueue.Count, rows.Length);
        for (int i = 0; i < shown; i++)
        {
            pool -= Random.Range(4, 8);
            var racer = finishQueue[i];
            string nickname = DrawName(i + 1);
            bool isPlayer = racer.IsAlive() && racer.state.isCurrentPlayer;
            int coins = isPlayer ? DataSystem.CollectedCoins.Value : pool / (i + 1);
            var row = rows[i];
            if (row.IsAlive())
            {
                row.SetRow(racer, i + 1, coins, nickname, HelmetOf(racer), i < 3);
                row.gameObject.SetActive(true);
                if (row.Show(true, true) is { } tween)
                {
                    sequences.Add(tween);
                }
            }

            yield return new WaitForSeconds(delay);
        }

        DataSystem.CollectedCoins.Value = 0;
        onComplete?.Invoke();
    }

    /// <summary>Racers that have not finished rank behind the finishers, in session order.</summary>
    private void AddUnfinished()
    {
        if (finishQueue.Count == characterData.Length)
        {
            return;
        }

        foreach (var racer in characterData)
        {
            if (racer.IsAlive() && !Queued(racer.state.playerId))
            {
                finishQueue.Add(racer);
            }
        }
    }

    private bool Queued(int playerId)
    {
        foreach (var racer in finishQueue)
        {
            if (racer.IsAlive() && racer.state.playerId == playerId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A nickname not used yet in this table while any remain, then any of the preset's names again; a preset
    /// without names gives "Racer" and the place.
    /// </summary>
    private string DrawName(int place)
    {
        var names = preset.IsAlive() ? preset.names : null;
        candidates.Clear();
        if (names is not null)
        {
            foreach (var name in names)
            {
                if (!string.IsNullOrEmpty(name) && !usedNames.Contains(name))
                {
                    candidates.Add(name);
                }
            }

            if (candidates.Count == 0)
            {
                foreach (var name in names)
                {
                    if (!string.IsNullOrEmpty(name))
                    {
                        candidates.Add(name);
                    }
                }
            }
        }

        string drawn = candidates.Count == 0
            ? FallbackName + " " + place.ToString(CultureInfo.InvariantCulture)
            : candidates[Random.Range(0, candidates.Count)];
        usedNames.Add(drawn);
        return drawn;
    }

    private Sprite? HelmetOf(PlayerEntity? racer)
    {
        string? colour = racer.IsAlive() ? racer.entityColor?.name : null;
        if (colour is null)
        {
            return null;
        }

        foreach (var helmet in helmets)
        {
            if (helmet is not null && helmet.name == colour)
            {
                return helmet.sprite;
            }
        }

        return null;
    }

    private void OnPlayerFinished(PlayerEntity player)
    {
        if (finishQueue.Contains(player))
        {
            return;
        }

        finishQueue.Add(player);
        if (finishQueue.Count != 1)
        {
            return;
        }

        bool playerFirst = player.IsAlive() && player.state.isCurrentPlayer;
        if (defaultView.IsAlive())
        {
            defaultView.SetActive(!playerFirst);
        }

        if (firstPlaceView.IsAlive())
        {
            firstPlaceView.SetActive(playerFirst);
        }
    }

    private void ClearQueue(DependencyManager manager) => finishQueue.Clear();

    private void DropGame()
    {
        if (game is not null)
        {
            game.onPlayerFinished -= OnPlayerFinished;
            game.onLevelLoaded -= clearOnLoad;
        }

        game = null;
        clearOnLoad = null;
    }
}
