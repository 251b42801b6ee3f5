namespace Vantoria.Playtest;

/// <summary>The values that the runs of one scenario reported, by name.</summary>
internal sealed class Readings
{
    private readonly Dictionary<string, List<double>> _values = [];

    public void Add(string name, params IEnumerable<double> values)
    {
        _values.TryAdd(name, []);
        _values[name].AddRange(values);
    }

    /// <summary>Every value reported under a name, in order; none if it never was.</summary>
    public IReadOnlyList<double> All(string name) => _values.GetValueOrDefault(name) ?? [];

    public double Median(string name) => Percentile(name, 50);

    public double Worst(string name) => _values[name].Max();

    /// <summary>The value reported last, as by the latest run.</summary>
    public double Last(string name) => _values[name][^1];

    /// <summary>The value reported at a place in the order of reporting, as by one run of several.</summary>
    public double At(string name, int place) => _values[name][place];

    /// <summary>Where in the order of reporting the median of the values stands.</summary>
    public int MedianRun(string name) => PlaceOfPercentile(name, 50);

    public double Percentile(string name, int percent) => At(name, PlaceOfPercentile(name, percent));

    private int PlaceOfPercentile(string name, int percent)
    {
        var values = _values[name];
        return Enumerable.Range(0, values.Count).OrderBy(place => values[place]).ElementAt(values.Count * percent / 100);
    }
}
