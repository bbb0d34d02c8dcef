namespace Extensions;

/// <summary>Template look-ups that only mean something while authoring; at run time there is nothing to find.</summary>
public static class SceneObjectExtensions
{
    public static List<GameObject> FindNestedPrefabInstances(this GameObject go) => [];

    public static bool IsChildOfAnyPrefab(this GameObject go) => false;
}
