using System.Collections;
using TolvaricLab.Reactive;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace ProjectSpecific;

/// <summary>Adds or removes one detail a frame once its time has come, while the set count asks for it.</summary>
public class CarBuilderQueue : ScriptBehaviour
{
    public EntityBuilderAdapter? builder;

    public float addTimestamp;

    public float removeTimestamp;

    /// <summary>Positive adds, negative removes; nothing here changes it.</summary>
    public ReactiveInt DetailsCount = new(0);

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        float timer = 0f;
        while (true)
        {
            if (builder.IsAlive())
            {
                if (DetailsCount.Value >= 1 && timer >= addTimestamp)
                {
                    builder.AddDetails(1, null, AnimationType.standart);
                }
                else if (DetailsCount.Value <= -1 && timer >= removeTimestamp)
                {
                    builder.RemoveDetails(1, null, AnimationType.standart);
                }
            }

            timer += Time.deltaTime;
            yield return null;
        }
    }
}
