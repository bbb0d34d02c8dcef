/// <summary>Copies a scene object in the scene under its own name.</summary>
public class AddSceneObjectToPrefabs : ScriptBehaviour
{
    public GameObject? sceneObject;

    public void AddSceneObject()
    {
        if (sceneObject.IsAlive())
        {
            Instantiate(sceneObject!).name = sceneObject!.name;
        }
    }
}
