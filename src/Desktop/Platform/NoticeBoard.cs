namespace Desktop.Platform;

/// <summary>
/// Short notices to the player, shown by the host at the bottom of the view for a few seconds: what
/// the desktop could not do for the game (a store page, an address it will not open). A new notice
/// replaces the one showing.
/// </summary>
public sealed class NoticeBoard
{
    public const double ShownSeconds = 3.0;
    public const double FadeSeconds = 0.3;

    private double _left;

    /// <summary>The notice showing, or nothing.</summary>
    public string? Current { get; private set; }

    /// <summary>1 while the notice shows, falling to 0 over its last moments.</summary>
    public float Opacity => Current == null ? 0f : (float)Math.Clamp(_left / FadeSeconds, 0, 1);

    public void Show(string text)
    {
        Current = text;
        _left = ShownSeconds;
    }

    /// <summary>Counts the notice's time down by one frame.</summary>
    public void Update(double seconds)
    {
        if (Current == null) return;
        _left -= Math.Max(0, seconds);
        if (_left <= 0) Current = null;
    }
}
