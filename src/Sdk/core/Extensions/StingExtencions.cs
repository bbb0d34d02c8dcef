using System.Globalization;

namespace Extensions;

/// <summary>The game's text helpers.</summary>
public static class StingExtencions
{
    /// <summary>Every decimal digit of the text, joined and read as one number; 0 without digits.</summary>
    public static int GetNumber(this string value)
    {
        var digits = new string(value.Where(char.IsAsciiDigit).ToArray());
        return digits.Length == 0 ? 0 : int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
