using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Desktop.Diagnostics;

/// <summary>
/// Where a frame's time went: the window marks the end of each part of its work (input and the game's
/// logic, housekeeping, uploads, drawing), and a frame longer than it should be is told part by part,
/// with the collections and their pauses that fell inside it.
/// </summary>
public sealed class FrameParts
{
    private const int MostParts = 12;
    private readonly string[] _names = new string[MostParts];
    private readonly long[] _ends = new long[MostParts];
    private int _count;
    private long _start;
    private TimeSpan _pauseAtStart;
    private int _youngAtStart, _middleAtStart, _fullAtStart;

    public void Start()
    {
        _count = 0;
        _noted = null;
        _start = Stopwatch.GetTimestamp();
        _pauseAtStart = GC.GetTotalPauseDuration();
        (_youngAtStart, _middleAtStart, _fullAtStart) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    /// <summary>The part named has just ended.</summary>
    public void Mark(string part)
    {
        if (_count == MostParts) return;
        _names[_count] = part;
        _ends[_count++] = Stopwatch.GetTimestamp();
    }

    /// <summary>A share of the parts worth telling on its own (the labels of the drawing, say).</summary>
    public void Note(string what, TimeSpan spent) => (_noted, _notedTime) = (what, spent);

    private string? _noted;
    private TimeSpan _notedTime;

    /// <summary>Milliseconds from <see cref="Start"/> to the last mark.</summary>
    public double Milliseconds => _count == 0 ? 0 : Stopwatch.GetElapsedTime(_start, _ends[_count - 1]).TotalMilliseconds;

    /// <summary>"update 1.2, uploads 30.5 ms, ...; collections 1/0/0, paused 0.4 ms".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        var from = _start;
        for (var i = 0; i < _count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? ", " : "")}{_names[i]} {Stopwatch.GetElapsedTime(from, _ends[i]).TotalMilliseconds:0.0}");
            from = _ends[i];
        }
        if (_noted != null) text.Append(CultureInfo.InvariantCulture, $" (of which {_noted} {_notedTime.TotalMilliseconds:0.0})");
        var paused = (GC.GetTotalPauseDuration() - _pauseAtStart).TotalMilliseconds;
        text.Append(CultureInfo.InvariantCulture,
            $" ms; collections {GC.CollectionCount(0) - _youngAtStart}/{GC.CollectionCount(1) - _middleAtStart}/{GC.CollectionCount(2) - _fullAtStart}, paused {paused:0.0} ms");
        return text.ToString();
    }
}
