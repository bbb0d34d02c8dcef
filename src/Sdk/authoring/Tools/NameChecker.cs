/// <summary>Names the listed objects that hold a big-details chunk.</summary>
public class NameChecker : ScriptBehaviour
{
    public const string ChunkName = "Details Big";

    public List<GameObject> gameObjects = new();

    public void Check()
    {
        foreach (var go in gameObjects)
        {
            foreach (Transform child in go.transform)
            {
                // Only direct children are compared, by exact, case-sensitive name; an object with
                // two matching children is logged twice, and deeper descendants are not searched.
                if (child.name == ChunkName)
                {
                    Debug.Log("chunk: " + go.name);
                }
            }
        }
    }
}
