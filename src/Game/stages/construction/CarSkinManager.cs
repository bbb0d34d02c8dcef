namespace Tolvaric.Quendor;

/// <summary>The level's list of car bodies; the last one created is the one every car asks.</summary>
public class CarSkinManager : ScriptBehaviour
{
    private static CarSkinManager? i;

    public CarSkins carSkins = null!;

    public static CarSkinManager? I => i;

    public List<CarCharacter> Skins => carSkins.skins;

    protected override void Awake() => i = this;
}
