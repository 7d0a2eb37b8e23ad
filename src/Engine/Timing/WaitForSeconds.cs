namespace Engine.Timing;

/// <summary>Yielded by a routine to wait; 0 seconds resumes on a later frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
