/*
 * Runs the game's executable as a child process with "tool" arguments and judges it from outside,
 * by exit code, standard output and error text. Bad lines must leave the output empty and explain
 * themselves on the error stream; good ones must exit with 0. The version test also compares the
 * record's defaults with this build's own assembly version.
 */
using System.Text.RegularExpressions;

namespace Brakkel.App.Tests;

/// <summary>"Brakkel tool": its exit codes, its reports and the version it names.</summary>
public sealed class ToolCommandTests
{
    [Theory]
    [InlineData(new[] { "tool", "bogus" }, 2, "no tool named 'bogus'")]
    [InlineData(new[] { "tool", "scene-check", "--scene", "Nowhere" }, 2, "no scene named 'Nowhere'")]
    [InlineData(new[] { "tool", "version", "--next", "sideways" }, 2, "unexpected '--next'")]
    [InlineData(new[] { "tool", "templates", "--scene", "Tutorial 1" }, 2, "unexpected '--scene'")]
    public void A_bad_tool_line_is_the_usage_and_2(string[] args, int code, string reason)
    {
        var (exit, output, error) = AppProcess.Run(args);

        Assert.Equal(code, exit);
        Assert.Empty(output);
        Assert.StartsWith("usage: Brakkel tool ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Alone_it_lists_the_tools_and_the_reports_pass_on_the_game()
    {
        var (exit, output, _) = AppProcess.Run(["tool"]);
        Assert.Equal(0, exit);
        Assert.All((string[])["templates", "colour-variants", "scene-check", "version"], t => Assert.Contains("  " + t, output, StringComparison.Ordinal));

        var (templates, templateLines, templateErrors) = AppProcess.Run(["tool", "templates"]);
        Assert.Equal((0, string.Empty), (templates, templateErrors));
        // The triangle count before is left open because it follows the model; the count after is
        // fixed at 12, two triangles for each of a box's six faces.
        Assert.Matches(@"Block Pink: blocks_optimizer ok; 0 divisions \(0 pieces\), 1 casters; shadow triangles \d+ -> 12", templateLines);

        var (variants, variantLines, variantErrors) = AppProcess.Run(["tool", "colour-variants"]);
        Assert.Equal((0, string.Empty), (variants, variantErrors));
        // The mesh count is colours times levels: 8 x 2 = 16.
        Assert.Contains("Block (id 0): 1 parts, 0 groups, 8 colours, 2 levels, 16 meshes, 8 presets", variantLines, StringComparison.Ordinal);
    }

    /// <summary>
    /// A bump raises its own part and zeroes the lower ones: "major" takes 0.01.001 to 1.00.000.
    /// The bundle number packs the parts as major x 10000 + minor x 100 + build, so 0.01.002 gives
    /// 102.
    /// </summary>
    [Theory]
    [InlineData(null, "0.01.001", "101")]
    [InlineData("major", "1.00.000", "10000")]
    [InlineData("minor", "0.02.000", "200")]
    [InlineData("build", "0.01.002", "102")]
    public void The_version_record_names_the_build_and_its_defaults_are_the_build_version(string? next, string version, string bundle)
    {
        var (exit, output, _) = AppProcess.Run(next is null ? ["tool", "version"] : ["tool", "version", "--next", next]);

        Assert.Equal(0, exit);
        Assert.Matches($@"^Brakkel_\[{Regex.Escape(version)}\]_\[{bundle}\]_\[\d\d/\d\d/\d{{4}}_\d{{1,2}}:\d\d\]$", output.Trim());
        // The record's defaults and the assembly version are kept in two places; raising one
        // without the other fails here.
        var built = typeof(CommandLine).Assembly.GetName().Version!;
        var record = new Velkarn.Helpers.VersionIncrementor.BuildVersionData();
        Assert.Equal(record.CurrentVersion, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{built.Major:0}.{built.Minor:00}.{built.Build:000}"));
    }
}
