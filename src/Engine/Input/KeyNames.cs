/*
 * Turns a key name given as text into a KeyCode through one table that is built when the class is
 * first used and only read after that. Build fills the table from the enum's own names first, then
 * the numbered families, then a hand-written list, and a later entry replaces an earlier one of
 * the same name. TryParse trims the text and looks it up, and reports a blank or unknown name by
 * returning false rather than throwing.
 */
using System.Globalization;

namespace Brakkel.Engine;

/// <summary>
/// Key names for look-ups by string: the short lower-case names scripts type ("space", "left shift", "a",
/// "1", "[1]", "f1", "mouse 0", "joystick button 0") and every <see cref="KeyCode"/> name, in any case.
/// </summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, KeyCode> ByName = Build();

    public static bool TryParse(string? name, out KeyCode key)
    {
        key = KeyCode.None;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        // Only the ends are trimmed: " Left Shift " is found, but two spaces between the words are
        // not.
        return ByName.TryGetValue(name.Trim(), out key);
    }

    private static Dictionary<string, KeyCode> Build()
    {
        // Ignoring case makes "Space" and "space" one entry, so the lower-case names below can
        // land on enum names already added.
        var map = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            map[key.ToString()] = key;
        }

        for (int i = 0; i < 26; i++)
        {
            // Counts up from KeyCode.A, so the enum must keep its letters consecutive: "c" is i =
            // 2, giving KeyCode.A + 2.
            map[((char)('a' + i)).ToString()] = KeyCode.A + i;
        }

        for (int i = 0; i <= 9; i++)
        {
            string digit = i.ToString(CultureInfo.InvariantCulture);
            map[digit] = KeyCode.Alpha0 + i;
            // Brackets mark the keypad: "7" gives Alpha0 + 7, "[7]" gives Keypad0 + 7.
            map["[" + digit + "]"] = KeyCode.Keypad0 + i;
        }

        for (int i = 1; i <= 12; i++)
        {
            // Names start at 1 but offsets at 0, so "f12" is F1 + 11.
            map["f" + i.ToString(CultureInfo.InvariantCulture)] = KeyCode.F1 + (i - 1);
        }

        for (int i = 0; i <= 6; i++)
        {
            map["mouse " + i.ToString(CultureInfo.InvariantCulture)] = KeyCode.Mouse0 + i;
        }

        for (int i = 0; i <= 19; i++)
        {
            map["joystick button " + i.ToString(CultureInfo.InvariantCulture)] = KeyCode.JoystickButton0 + i;
        }

        (string Name, KeyCode Key)[] named =
        [
            ("space", KeyCode.Space), ("return", KeyCode.Return), ("enter", KeyCode.KeypadEnter),
            ("escape", KeyCode.Escape), ("backspace", KeyCode.Backspace), ("tab", KeyCode.Tab),
            ("delete", KeyCode.Delete), ("insert", KeyCode.Insert), ("home", KeyCode.Home), ("end", KeyCode.End),
            ("page up", KeyCode.PageUp), ("page down", KeyCode.PageDown),
            ("up", KeyCode.UpArrow), ("down", KeyCode.DownArrow), ("left", KeyCode.LeftArrow), ("right", KeyCode.RightArrow),
            ("left shift", KeyCode.LeftShift), ("right shift", KeyCode.RightShift),
            ("left ctrl", KeyCode.LeftControl), ("right ctrl", KeyCode.RightControl),
            ("left alt", KeyCode.LeftAlt), ("right alt", KeyCode.RightAlt),
            ("left cmd", KeyCode.LeftCommand), ("right cmd", KeyCode.RightCommand),
            ("caps lock", KeyCode.CapsLock), ("numlock", KeyCode.Numlock), ("scroll lock", KeyCode.ScrollLock),
            ("pause", KeyCode.Pause), ("menu", KeyCode.Menu), ("clear", KeyCode.Clear),
            ("-", KeyCode.Minus), ("=", KeyCode.Equals), (",", KeyCode.Comma), (".", KeyCode.Period),
            ("/", KeyCode.Slash), (";", KeyCode.Semicolon), ("'", KeyCode.Quote), ("`", KeyCode.BackQuote),
            ("[", KeyCode.LeftBracket), ("]", KeyCode.RightBracket), ("\\", KeyCode.Backslash),
            ("[.]", KeyCode.KeypadPeriod), ("[/]", KeyCode.KeypadDivide), ("[*]", KeyCode.KeypadMultiply),
            ("[-]", KeyCode.KeypadMinus), ("[+]", KeyCode.KeypadPlus), ("equals", KeyCode.KeypadEquals),
        ];
        // Must stay last: "equals" matches the enum name Equals when case is ignored, and this
        // write leaves it at KeypadEquals, while "=" gives Equals.
        foreach (var (name, key) in named)
        {
            map[name] = key;
        }

        return map;
    }
}
