/*
 * Asks CommandLine.DataDirectoryProblem about folders directly, without starting the game. Null
 * means the folder is accepted; otherwise the answer must give the reason and the full path. The
 * constructor's plain file provides the obstacle for the refused rows.
 */
namespace Brakkel.App.Tests;

/// <summary>Which --data-dir folders are refused up front, as a bad option, and which only cost saving.</summary>
public sealed class DataDirectoryOptionTests : IDisposable
{
    private readonly TempFolder temp = new();

    public DataDirectoryOptionTests() => File.WriteAllText(temp.Combine("a file"), "in the way");

    /// <summary>
    /// A file blocks at any depth: "a file/sub/deeper" is refused although its direct parent does
    /// not exist, while "new/and/deeper" passes because nothing but missing folders lies on the
    /// way.
    /// </summary>
    public static TheoryData<string, string?> Folders => new()
    {
        { "a file", "is a file, not a folder" },
        { "a file/sub", "lies under" },
        { "a file/sub/deeper", "lies under" },
        { ".", null },
        { "new", null },
        { "new/and/deeper", null },
    };

    public void Dispose() => temp.Dispose();

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_file_in_the_way_is_a_reason_and_a_folder_yet_to_be_made_is_not(string relative, string? reason)
    {
        string folder = Path.Combine(temp.Path, relative);
        string? problem = CommandLine.DataDirectoryProblem(folder);
        if (reason is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(reason, problem, StringComparison.Ordinal);
            Assert.Contains(folder, problem, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_not_refused_up_front()
    {
        if (OperatingSystem.IsLinux())
        {
            Assert.Null(CommandLine.DataDirectoryProblem("/proc/self/brakkel"));
        }
    }
}
