using System.Collections;
using System.Globalization;
using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.UIElements;

/// <summary>
/// The reward on the finish screen: its number counts up from 0, and on the claim a few wrenches fly from its
/// icon to the wrench counter, each landing showing the wrenches with the reward added.
/// </summary>
public class ResultAnimator : ScriptBehaviour
{
    /// <summary>Where the flying wrenches live.</summary>
    public Transform? container;

    /// <summary>Where the wrenches start.</summary>
    public Image? icon;

    /// <summary>Where the wrenches land.</summary>
    public Counter? wrenchCounter;

    public Wrench? wrenchPrefab;

    /// <summary>Put before the number.</summary>
    public string prefix = "+";

    /// <summary>Seconds of the count-up.</summary>
    public float duration = 1f;

    /// <summary>Not read.</summary>
    public float flyWrechesDuration;

    /// <summary>How many wrenches fly: the whole part of it.</summary>
    public float flyWrechesCount = 5f;

    /// <summary>Seconds from the claim to its completion, whether or not the wrenches have landed.</summary>
    public const float ClaimWait = 2f;

    [NonSerialized]
    public Text? resultText;

    [NonSerialized]
    public Tween? animation;

    /// <summary>The value last counted to.</summary>
    [NonSerialized]
    public int resultValue;

    private int counted;

    /// <summary>Counts the number up from 0 to <paramref name="value"/>.</summary>
    public void SetValue(int value)
    {
        resultValue = value;
        animation?.Kill();
        counted = -1;
        animation = Tweens.To(static () => 0, Write, value, duration).SetEase(Ease.OutCirc);
    }

    /// <summary>Shows <paramref name="value"/> at once; the value last counted to stays.</summary>
    public void SetValueImmediately(int value)
    {
        counted = value;
        if (resultText.IsAlive())
        {
            resultText.text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Flies the wrenches, waits <see cref="ClaimWait"/> seconds of scaled time and completes.</summary>
    public IEnumerator GetWrenches(Action? onComplete)
    {
        for (int i = 1; i <= flyWrechesCount; i++)
        {
            if (!wrenchPrefab.IsAlive())
            {
                break;
            }

            var wrench = Object.Instantiate(wrenchPrefab, container);
            if (icon.IsAlive())
            {
                wrench.transform.position = icon.transform.position;
            }

            var target = wrenchCounter.IsAlive() ? wrenchCounter.transform.position : wrench.transform.position;
            wrench.StartAnimation(target, ShowArrival);
        }

        yield return new WaitForSeconds(ClaimWait);
        onComplete?.Invoke();
    }

    protected override void Awake() => resultText = GetComponent<Text>();

    protected override void OnDestroy() => animation?.Kill();

    private void ShowArrival()
    {
        if (wrenchCounter.IsAlive())
        {
            wrenchCounter.SetValue(DataSystem.Wrenches.Value + resultValue);
        }
    }

    private void Write(int value)
    {
        if (value == counted)
        {
            return;
        }

        counted = value;
        if (resultText.IsAlive())
        {
            resultText.text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
