using ProjectSpecific.Utility.ColorSystem.Data;

namespace Tolvaric.ProjectSpecific.ColorSystem;

/// <summary>A controller that can be given its participant's colour.</summary>
public interface ISetColor
{
    void SetColor(ColorData color);
}
