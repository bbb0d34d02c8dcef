using TolvaricLab.Utility.Singleton;

/// <summary>The level's sun, which the shop turns off so that only its own lighting falls on the line-up.</summary>
public class LightObjectController : SingleScript<LightObjectController>
{
    /// <summary>Activates or deactivates the object the light stands on.</summary>
    public void SetActive(bool value) => gameObject.SetActive(value);
}
