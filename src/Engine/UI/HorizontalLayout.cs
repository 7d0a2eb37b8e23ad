namespace Engine.UI;

/// <summary>A centred row: the children side by side, the first on the left.</summary>
public sealed class HorizontalLayout : CenteredLayout
{
    protected override bool Horizontal => true;
}
