namespace Bench.Soak;

/// <summary>Faults a soak found: all counted, the first ones kept in words, so that a long run stays readable.</summary>
public sealed class FaultList
{
    public const int Kept = 50;
    private readonly List<string> _first = new();

    public int Count { get; private set; }
    public IReadOnlyList<string> First => _first;

    public void Add(string fault)
    {
        Count++;
        if (_first.Count < Kept) _first.Add(fault);
    }

    public void WriteTo(TextWriter output)
    {
        foreach (var fault in _first) output.WriteLine($"    {fault}");
        if (Count > _first.Count) output.WriteLine($"    ... and {Count - _first.Count} more");
    }
}
