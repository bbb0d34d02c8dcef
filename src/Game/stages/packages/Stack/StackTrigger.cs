namespace Tolvaric.SDK.StackFeature;

/// <summary>The pickup area that travels with a figure: it takes loose items of the pile's colour.</summary>
public class StackTrigger : ScriptBehaviour
{
    public StackFeature stackFeature = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.TryGetComponent<StackItem>(out var item) && item.ColorType == stackFeature.ColorType && !item.Stacked)
        {
            stackFeature.Push(item);
        }
    }
}
