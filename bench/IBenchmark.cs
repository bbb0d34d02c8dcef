namespace Brakkel.Bench;

/// <summary>One benchmark: it sets up what it measures and reports figures through the runner.</summary>
internal interface IBenchmark
{
    /// <summary>The name it is run by: <c>dotnet run -c Release --project bench -- NAME</c>.</summary>
    string Name { get; }

    void Run(BenchReport report);
}
