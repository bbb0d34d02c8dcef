/*
 * Finds the concrete IBenchmark types of this assembly by reflection and runs the chosen ones in
 * name order, whatever the order of the arguments, into one report.
 */
using System.Reflection;

namespace Brakkel.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Creates each benchmark, chosen or not, so each needs a public parameterless constructor
        // and a cheap one.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

        // Unknown names are ignored as long as one matches.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"usage: Brakkel.Bench [{string.Join('|', all.Select(b => b.Name))}]...");
            return 2;
        }

        var report = new BenchReport();
        foreach (var benchmark in chosen)
        {
            report.Note($"# {benchmark.Name}");
            benchmark.Run(report);
        }

        return 0;
    }
}
