/// <summary>On "ObjectsReference": the menu's selection panels.</summary>
public class objRef_MainMenu : ScriptBehaviour
{
    /// <summary>
    /// These panels are plain references that stay null until something assigns them, so code
    /// reading them must allow for a missing one.
    /// </summary>
    public GameObject? carSelection_J1;
    public GameObject? carSelection_J2;
    public GameObject? carSelection_J3;
    public GameObject? carSelection_J4;
    public GameObject? carSelection_J4Plus;
    public GameObject? J4Plus_J2_Camera3D;
    public bool showOnlyP1andP2;
    public bool showMoreThan4Cars = true;
}
