using Brakkel.Content;

namespace Brakkel.App;

/// <summary>"Brakkel tool ...": the authoring tools, headless, instead of the game.</summary>
internal static class ToolCommand
{
    public const string Word = "tool";

    public static bool Asked(string[] args) => args.Length > 0 && args[0] == Word;

    public static int Run(string[] args) => AuthoringTools.Run(args[1..], Console.Out, Console.Error);
}
