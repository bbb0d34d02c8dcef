/*
 * Holds the event system that BaseInput queries for pointers over the UI; without a live one, no
 * pointer counts as over it.
 */
using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility.Input;

/// <summary>Gives the pointer readers the scene's UI event system.</summary>
public class EventSystemContainer : SingleScript<EventSystemContainer>
{
    public EventSystem? system;

    public bool IsPointerOverUI(int id) => system.IsAlive() && system.IsPointerOverGameObject(id);

    protected override void Awake()
    {
        base.Awake();
        // An assigned system wins over one on this object.
        if (!system.IsAlive())
        {
            system = GetComponent<EventSystem>();
        }
    }
}
