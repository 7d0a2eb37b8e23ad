namespace Tools.Painting.Pictures;

/// <summary>The answer scratched under the floor hatch: where each fuse-box lever must stand, left to right.</summary>
public static class HatchScratches
{
    /// <summary>True for a lever pushed up, false for one pulled down: up, down, up.</summary>
    public static readonly bool[] SwitchesUp = { true, false, true };
}
