/*
 * Checks that the horizontal and vertical layouts centre the visible children as one block, in
 * sibling order, and leave hidden ones alone.
 */
using System.Numerics;
using Engine.Building;
using Engine.UI;

namespace Engine.Tests;

public class CenteredLayoutTests
{
    private static readonly SceneBuilder B = new();

    /// <summary>
    /// The block is 100 + 200 + 100 plus two gaps of 10, so 420, and starts at -210: centres at
    /// -160, 0 and 160. Vertically it runs downwards from 160.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { -160f, 0f, 160f })]
    [InlineData(false, new[] { 160f, 0f, -160f })]
    public void ChildrenLineUpCentredInSiblingOrderSkippingHiddenOnes(bool horizontal, float[] places)
    {
        var row = B.Obj(null, "Row", 0, 0, 600, 600);
        foreach (var (name, size) in new[] { ("A", 100f), ("B", 200f), ("Hidden", 50f), ("C", 100f) })
            B.Obj(row, name, 7, 7, size, size, active: name != "Hidden");

        if (horizontal) B.Add<HorizontalLayout>(row, l => l.spacing = 10).Arrange();
        else B.Add<VerticalLayout>(row, l => l.spacing = 10).Arrange();

        var shown = row.Children.Where(c => c.ActiveSelf).Select(c => c.Rect.LocalPosition).ToArray();
        Assert.Equal(places.Select(p => horizontal ? new Vector2(p, 0) : new Vector2(0, p)), shown);
        Assert.Equal(new Vector2(7, 7), row.Find("Hidden")!.Rect.LocalPosition);
    }
}
