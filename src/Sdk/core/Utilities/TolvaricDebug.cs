namespace Tolvaric.Utility;

/// <summary>Editor-only logging: in the game it says nothing.</summary>
public static class TolvaricDebug
{
    public static void EditorLog(object? msg)
    {
    }
}
