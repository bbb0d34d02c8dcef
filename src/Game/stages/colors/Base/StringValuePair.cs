/*
 * Couples a text key with a value of any type; DropdownBase keeps an array of these as its
 * choices.
 */
namespace ProjectSpecific.Utility.ColorSystem.Base;

/// <summary>A named choice of a drop-down.</summary>
[Serializable]
public class StringValuePair<T>
{
    public string Key = string.Empty;
    public T Value = default!;

    public StringValuePair()
    {
    }

    public StringValuePair(string key, T value)
    {
        Key = key;
        Value = value;
    }
}
