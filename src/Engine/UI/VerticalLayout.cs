namespace Engine.UI;

/// <summary>A centred column: the children one under another, the first at the top.</summary>
public sealed class VerticalLayout : CenteredLayout
{
    protected override bool Horizontal => false;
}
