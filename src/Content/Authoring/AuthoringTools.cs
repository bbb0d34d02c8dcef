/*
 * Turns a command line into one of four reports and an exit code. Run reads the options, then
 * either answers with the version straight away or starts a headless host on a temporary folder
 * and hands it to a report method. Those methods print to the output writer as they go and add
 * what failed to a list they are given, which Run copies to the error writer once the report is
 * done. The code is 0 when nothing failed, 1 when the list holds anything and 2 when the command
 * line is not understood.
 */
using System.Globalization;
using ProjectSpecific.Utility.ColorSystem.Core;
using Velkarn.Helpers.VersionIncrementor;

namespace Brakkel.Content;

/// <summary>
/// The authoring tools a developer runs from the command line: each builds what it reports on the way a run
/// does, prints what it found, and fails (1) when a check fails, with the failures on the error stream.
/// </summary>
public static class AuthoringTools
{
    /// <summary>
    /// Also opens each message about a bad command line. It is kept by hand, so a change to the
    /// option loop or to the tools must be made here too.
    /// </summary>
    public const string Usage = "usage: Brakkel tool templates | colour-variants | scene-check [--scene NAME] | version [--next major|minor|build]";

    /// <summary>The tools and what each prints.</summary>
    public static readonly (string Name, string About)[] Tools =
    [
        ("templates", "what the processor sequences did to each template"),
        ("colour-variants", "the baked colour variants, and whether each is whole"),
        ("scene-check", "children of one parent sharing a name, and negative scales, in a scene"),
        ("version", "the build's name from its version record"),
    ];

    /// <summary>Runs a tool in a headless run of its own on a temporary data folder; the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Asking for nothing counts as asking for help: the list goes to the output stream and the
        // code is 0.
        if (args.Length == 0)
        {
            output.WriteLine(Usage);
            foreach (var (name, about) in Tools)
            {
                // Names are padded to 16 characters. "colour-variants" has 15, which leaves one
                // space, so a longer name would run into its description.
                output.WriteLine($"  {name,-16}{about}");
            }

            return 0;
        }

        string? scene = null;
        string? next = null;
        string tool = args[0];
        // Starts at 1 because args[0] is the tool's name. An option's value is taken with ++i, so
        // the loop does not meet it again; if an option is repeated, the last value wins.
        for (int i = 1; i < args.Length; i++)
        {
            // An option counts only for its own tool and with a value after it. "version --next
            // patch" matches neither branch, so the message names '--next', not 'patch'.
            if (tool == "scene-check" && args[i] == "--scene" && i + 1 < args.Length)
            {
                scene = args[++i];
            }
            else if (tool == "version" && args[i] == "--next" && i + 1 < args.Length && args[i + 1] is "major" or "minor" or "build")
            {
                next = args[++i];
            }
            else
            {
                errors.WriteLine($"{Usage} (unexpected '{args[i]}')");
                return 2;
            }
        }

        // Checked after the options, so an unknown tool with extra arguments is reported by its
        // first extra argument instead.
        if (Array.FindIndex(Tools, t => t.Name == tool) < 0)
        {
            errors.WriteLine($"{Usage} (no tool named '{tool}')");
            return 2;
        }

        // Needs no content or host, so it returns before either is set up.
        if (tool == "version")
        {
            output.WriteLine(Version(next));
            return 0;
        }

        // The random part of the name keeps runs at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "brakkel-tool-" + Guid.NewGuid().ToString("N"));
        try
        {
            ContentCatalogue.RegisterAll();
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = new HeadlessHost(new HostOptions { DataDirectory = folder, Seed = 1 });
            if (scene is not null && !SceneCatalogue.Contains(scene))
            {
                errors.WriteLine($"{Usage} (no scene named '{scene}')");
                return 2;
            }

            var failures = new List<string>();
            switch (tool)
            {
                case "templates":
                    TemplatesReport(host, output, failures);
                    break;
                case "colour-variants":
                    ColourVariantsReport(host, output, failures);
                    break;
                // Only scene-check is left here, as other names were turned away above. A tool
                // added to the list without a case of its own would run this one.
                default:
                    SceneCheck(host, scene ?? ContentCatalogue.StartSceneName, output, failures);
                    break;
            }

            foreach (string failure in failures)
            {
                errors.WriteLine(failure);
            }

            return failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    /// <summary>The version record's name for now, after stepping the number asked for.</summary>
    public static string Version(string? next)
    {
        // A fresh record on each call, stored nowhere by this method, so steps do not add up
        // between calls. Null, or a word not listed below, leaves the numbers as they start.
        var record = new BuildVersionData { AppName = "Brakkel" };
        switch (next)
        {
            case "major":
                record.IncreaseMajor();
                break;
            case "minor":
                record.IncreaseMinor();
                break;
            case "build":
                record.IncreaseBuild();
                break;
        }

        return record.GetNameWithNowTime();
    }

    /// <summary>Builds the level blocks and the showcase's, and prints each template's processing.</summary>
    public static void TemplatesReport(HeadlessHost host, TextWriter output, List<string> failures)
    {
        // Read only for the building it sets off; the value is not needed. BlockSequence.Run
        // appends its reports to the run's list, so the list is fetched after this and the scene
        // load.
        _ = ConstructionKit.Current;
        host.LoadScene(BlocksShowcaseScene.SceneName);
        host.Step();
        var reports = RunState.Get<TemplateReports>().All;
        output.WriteLine($"templates: {reports.Count.ToString(CultureInfo.InvariantCulture)}");
        foreach (var report in reports)
        {
            var processors = string.Join(", ", report.Processors.Select(p => $"{p.Processor} {(p.Success ? "ok" : "FAILED")}"));
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"  {report.Template}: {processors}; {report.Divisions} divisions ({report.Pieces} pieces), {report.Casters} casters; shadow triangles {report.ShadowTrianglesBefore} -> {report.ShadowTrianglesAfter}"));
            // The verdict comes from the report as a whole, while the line above shows each
            // processor's own result.
            if (!report.Succeeded)
            {
                failures.Add($"templates: {report.Template} was not processed whole");
            }
        }
    }

    /// <summary>Prints every bake of the run (the level blocks' and the showcase's) and what any lacks.</summary>
    public static void ColourVariantsReport(HeadlessHost host, TextWriter output, List<string> failures)
    {
        _ = ConstructionKit.Current;
        host.LoadScene(BlocksShowcaseScene.SceneName);
        host.Step();
        var record = RunState.Get<BlockVariants.BakeRecord>();
        // The time is a sum: each bake adds its own elapsed time to the record.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"colour-variants: {record.Bakes.Count} settings baked in {record.Time.TotalMilliseconds:F1} ms"));
        foreach (var (settings, reports) in record.Bakes)
        {
            foreach (var report in reports)
            {
                output.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {settings.name} / {report.Name} (id {report.Id}): {report.Parts} parts, {report.Groups} groups, {report.Colours} colours, {report.Levels} levels, {report.Meshes} meshes, {report.Presets} presets"));
                // The problems' text goes only to the failures; the printed line carries just the
                // counts.
                foreach (string problem in report.Problems)
                {
                    failures.Add($"colour-variants: {settings.name}: {problem}");
                }
            }
        }
    }

    /// <summary>Loads the scene and prints the names its parents' children share and every negative scale.</summary>
    public static void SceneCheck(HeadlessHost host, string scene, TextWriter output, List<string> failures)
    {
        host.LoadScene(scene);
        host.Step(2);
        var roots = SceneManager.GetActiveScene().GetRootGameObjects().Select(r => r.transform).ToList();
        output.WriteLine($"scene-check: {SceneManager.ActiveSceneName}, {roots.Count.ToString(CultureInfo.InvariantCulture)} root objects");
        // Shared names are printed for information and add no failure, so they leave the exit code
        // at 0. Negative scales, below, do fail the check.
        foreach (var (name, count) in SameNameChecker.SameNames(roots))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  same name: {name} x{count}"));
        }

        foreach (var root in roots)
        {
            foreach (var transform in NegativeScaleRemover.FindNegativeScales(root))
            {
                string line = string.Create(CultureInfo.InvariantCulture, $"negative scale: {transform.name} {transform.localScale}");
                output.WriteLine("  " + line);
                failures.Add("scene-check: " + line);
            }
        }
    }
}
