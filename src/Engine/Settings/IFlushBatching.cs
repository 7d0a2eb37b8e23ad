namespace Engine.Settings;

/// <summary>
/// A store that can hold the flushes asked for during one batch of game calls (a frame, a click) and
/// write once when the batch ends. A click that saves in several steps then reaches the disk whole:
/// a process killed part-way leaves the state from before the click, never half of it.
/// </summary>
public interface IFlushBatching
{
    void HoldFlushes();

    /// <summary>Ends a hold; when the outermost hold ends and a flush was asked for, writes now.</summary>
    void ReleaseFlushes();
}
