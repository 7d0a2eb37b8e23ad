using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// The paper tag a hint picture pins beside its ring, with the answer on it. Words are split at spaces;
/// the arrows (← →), the toolbox's marks (○ △ □ ☆) and a camera (📷) are painted, not typed, since
/// the lettering font has none of them.
/// </summary>
public sealed record HintTag(string Text, SKPoint At, float Tilt = -3);
