namespace TolvaricLab.FX;

/// <summary>An effect to spawn: its template and the offset, scale and rotation it is given at the spawn point.</summary>
[Serializable]
public class FXElement
{
    public ParticleSystem? effect;

    public Vector3 position;

    public Vector3 scale = Vector3.One;

    /// <summary>Applied after the spawn rotation.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Not read by the manager.</summary>
    public int Id { get; set; }
}
