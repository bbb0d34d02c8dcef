using System.Globalization;
using Tolvaric.SDK.Systems;

namespace Tolvaric.Ostrevin.UI.UIElements;

/// <summary>
/// A coin label over the toolkit's own coin holder (<see cref="DataDistributor"/>), punching its scale on every
/// change. The game's HUD counts the game's holder instead.
/// </summary>
public class CoinCounter : ScriptBehaviour
{
    public Text? counter;

    public Vector3 punch = new(0.2f, 0.2f, 0f);

    public float duration = 0.3f;

    public Ease ease = Ease.OutQuad;

    [NonSerialized]
    public Sequence? sequence;

    protected override void Start()
    {
        DataDistributor.CurrentCoins.Value = DataDistributor.SavedCoins.Value;
        Show(DataDistributor.CurrentCoins.Value);
        DataDistributor.CurrentCoins.OnChangedEvent += OnCoinsChanged;
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        DataDistributor.CurrentCoins.OnChangedEvent -= OnCoinsChanged;
    }

    private void OnCoinsChanged(int old, int value)
    {
        Show(value);
        if (sequence is not null && sequence.IsPlaying())
        {
            // A punch cut short would leave the label stuck at some odd size.
            sequence.Kill();
            transform.localScale = Vector3.One;
        }

        sequence = Tweens.Sequence()
            .Append(transform.DOPunchScale(punch, duration, 10, 1f).SetEase(ease))
            .SetUpdate(true);
    }

    private void Show(int value)
    {
        if (counter.IsAlive())
        {
            counter.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
