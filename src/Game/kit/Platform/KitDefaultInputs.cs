namespace Brakkel.Kit;

/// <summary>The kit's default input names per player: pad axes and buttons, and desktop key names.</summary>
[AssetMenu("Inventory/ListInputsValues", FileName = "ListInputsValues")]
public class KitDefaultInputs : DataAsset
{
    /// <summary>The names stored under "PP_n_…", one entry per player from 1.</summary>
    public List<PlayerInputs> players = new();

    /// <summary>The kit's own defaults: player 1 on the arrows with H to respawn and pad 1 steering on one axis; player 2 on WASD.</summary>
    public static KitDefaultInputs Standard()
    {
        var inputs = CreateInstance<KitDefaultInputs>();
        inputs.players.Add(Player(1, "LeftArrow", "RightArrow", "UpArrow", "DownArrow", "H"));
        inputs.players.Add(Player(2, "A", "D", "W", "S", "E"));
        return inputs;
    }

    /// <summary>A player steering on pad axis 1, with the triggers for throttle and brake, and five keys.</summary>
    private static PlayerInputs Player(int pad, string left, string right, string up, string down, string respawn) => new()
    {
        Pad_Left = "Joystick" + pad + "Axis1",
        Pad_Right = "Joystick" + pad + "Axis1",
        Pad_Acceleration = "Joystick" + pad + "Axis10",
        Pad_Break = "Joystick" + pad + "Axis9",
        Desktop_Left = left,
        Desktop_Right = right,
        Desktop_Acceleration = up,
        Desktop_Break = down,
        Desktop_Respawn = respawn,
    };

    /// <summary>One player's names.</summary>
    [Serializable]
    public class PlayerInputs
    {
        public string Pad_Left = "";
        public string Pad_Right = "";
        public string Pad_Acceleration = "";
        public string Pad_Break = "";
        public string Pad_Respawn = "";
        public string Desktop_Left = "";
        public string Desktop_Right = "";
        public string Desktop_Acceleration = "";
        public string Desktop_Break = "";
        public string Desktop_Respawn = "";

        /// <summary>The ten names with the stored keys' last part.</summary>
        public (string Suffix, string Value)[] Entries() =>
        [
            ("Pad_Left", Pad_Left), ("Pad_Right", Pad_Right), ("Pad_Acceleration", Pad_Acceleration),
            ("Pad_Break", Pad_Break), ("Pad_Respawn", Pad_Respawn), ("Desktop_Left", Desktop_Left),
            ("Desktop_Right", Desktop_Right), ("Desktop_Acceleration", Desktop_Acceleration),
            ("Desktop_Break", Desktop_Break), ("Desktop_Respawn", Desktop_Respawn),
        ];
    }
}
