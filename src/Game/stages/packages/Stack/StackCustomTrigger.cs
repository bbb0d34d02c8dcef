using System.Collections;

namespace Tolvaric.SDK.StackFeature;

/// <summary>An area that turns a touching item into as many new items as it is worth, pushed one by one.</summary>
public class StackCustomTrigger : ScriptBehaviour
{
    public StackFeature stackFeature = null!;
    public StackItem prefabForStack = null!;
    public float addDelay;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGetComponent<StackItem>(out var item))
        {
            return;
        }

        item.OnStacked();
        StartCoroutine(AddItems(item.transform.position, item.DetailsCount));
    }

    private IEnumerator AddItems(Vector3 at, int count)
    {
        for (int i = 0; i < count; i++)
        {
            stackFeature.Push(Instantiate(prefabForStack, at, Quaternion.Identity));
            yield return new WaitForSeconds(addDelay);
        }
    }
}
