/*
 * Adds constructors to DropdownBase<int>: one starts with a colour id already chosen, another
 * passes its items on to the base.
 */
using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>A colour id chosen in the editor.</summary>
[Serializable]
public class ColorDropdown : DropdownBase<int>
{
    public ColorDropdown()
    {
    }

    public ColorDropdown(int colorId)
    {
        item = colorId;
    }

    public ColorDropdown(StringValuePair<int>[] baseItems)
        : base(baseItems)
    {
    }
}
