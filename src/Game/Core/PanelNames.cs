using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>The panel naming conventions of the main scene.</summary>
public static partial class PanelNames
{
    /// <summary>
    /// A panel boundary is a name holding "Panel" directly followed by a digit 1 to 9, anywhere in the
    /// name ("SubPanel3", "2-desk-bottomPanel1"); walking up from a nested panel stops at the first one.
    /// </summary>
    public static bool IsPanelBoundary(string name) => BoundaryPattern().IsMatch(name);

    [GeneratedRegex("Panel[1-9]", RegexOptions.CultureInvariant)]
    private static partial Regex BoundaryPattern();
}
