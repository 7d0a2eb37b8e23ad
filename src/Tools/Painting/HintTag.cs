using SkiaSharp;

namespace Tools.Painting;

/// <summary>
/// The paper tag a hint picture pins beside its ring, with the answer on it. Words are split at spaces;
/// the arrows (← → ↑ ↓), the toolbox's marks (○ △ □ ☆) and a camera (📷) are painted, not typed, since
/// the lettering font has none of them. The picture is the same in every language, so an answer that
/// would need words is shown as things: "fruit:grape" paints a grape, "colour:red" a disc of the
/// lamp's red glass.
/// </summary>
public sealed record HintTag(string Text, SKPoint At, float Tilt = -3)
{
    public const string Fruit = "fruit:";
    public const string Colour = "colour:";
}
