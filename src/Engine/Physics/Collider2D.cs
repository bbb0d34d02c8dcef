namespace Brakkel.Engine;

/// <summary>The base of the flat shapes that report overlaps on a plane.</summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField]
    private bool trigger;

    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }
}
