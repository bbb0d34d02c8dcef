namespace ProjectSpecific.Utility.ColorSystem.Base;

/// <summary>A value chosen in the editor from a list of named choices; writing it keeps the previous value.</summary>
[Serializable]
public abstract class DropdownBase<T>
{
    public T item = default!;
    public bool isDirty;

    /// <summary>The names the editor offers.</summary>
    public List<string> dropdownList = new();

    public StringValuePair<T>[] baseItems = [];
    public T curValue = default!;
    public T prevValue = default!;

    protected DropdownBase()
    {
    }

    protected DropdownBase(StringValuePair<T>[] baseItems)
    {
        this.baseItems = baseItems;
    }

    public T Value
    {
        get => item;
        set
        {
            prevValue = item;
            item = value;
        }
    }

    public T PrevValue => prevValue;
}
