namespace Desktop.Platform;

/// <summary>
/// Short notices to the player, shown by the host at the bottom of the view for a few seconds: what
/// the desktop could not do for the game (a store page, an address it will not open). A new notice
/// replaces the one showing. A standing notice (progress that cannot be saved) stays until it is
/// taken back, and shows again once a brief one has gone.
/// </summary>
public sealed class NoticeBoard
{
    public const double ShownSeconds = 3.0;
    public const double FadeSeconds = 0.3;

    private double _left;
    private string? _brief;
    private string? _standing;

    /// <summary>The notice showing, or nothing: a brief notice over a standing one.</summary>
    public string? Current => _brief ?? _standing;

    /// <summary>1 while the notice shows, falling to 0 over a brief notice's last moments.</summary>
    public float Opacity => _brief != null ? (float)Math.Clamp(_left / FadeSeconds, 0, 1) : _standing != null ? 1f : 0f;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>.</summary>
    public void Show(string text, double seconds = ShownSeconds)
    {
        _brief = text;
        _left = seconds;
    }

    /// <summary>A notice that stays while something lasts (saving that fails); nothing takes it away.</summary>
    public void Stand(string? text) => _standing = text;

    /// <summary>Counts the brief notice's time down by one frame.</summary>
    public void Update(double seconds)
    {
        if (_brief == null) return;
        _left -= Math.Max(0, seconds);
        if (_left <= 0) _brief = null;
    }
}
