namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>Moves objects out of this hierarchy when it is created: to the scene root, or under this object's parent.</summary>
public class UnparentObjects : ScriptBehaviour
{
    public List<Transform> objectsToUnparent = new();

    public bool toRoot;

    public bool toParentOfThisObject;

    protected override void Awake()
    {
        foreach (var t in objectsToUnparent)
        {
            if (!t.IsAlive())
            {
                continue;
            }

            if (toRoot)
            {
                t.SetParent(null);
            }
            else if (toParentOfThisObject)
            {
                t.SetParent(transform.parent);
            }
        }
    }
}
