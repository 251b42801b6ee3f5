namespace Vantoria.Playtest;

/// <summary>One measured value. With a limit, it fails the run by exceeding it.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Limit = null)
{
    /// <summary>The same measure of the bare window.</summary>
    public double? Bare { get; init; }
}

/// <summary>Measures something in the real window. Every class derived from this one is run.</summary>
internal abstract class Scenario
{
    public abstract IEnumerable<Figure> Measure(BenchWindow bench);
}
