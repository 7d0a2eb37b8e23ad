using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(800, 1280);

    [Theory]
    [InlineData(600, 960, 0.75f, 0f, 0f)]      // the default window: the canvas fills it
    [InlineData(1280, 1024, 0.8f, 320f, 0f)]   // a landscape screen: bars left and right
    [InlineData(800, 2000, 1f, 0f, 360f)]      // a tall window: bars above and below
    [InlineData(400, 1280, 0.5f, 0f, 320f)]
    public void TheCanvasIsScaledToFitAndCentred(int width, int height, float scale, float left, float top)
    {
        var box = Letterbox.Fit(Canvas, width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(left, top), box.Offset);
        var (x, y, w, h) = box.ScreenRect;
        Assert.Equal(width - x - w, x, 3);   // centred: the bars are equal
        Assert.Equal(height - y - h, y, 3);
    }

    [Theory]
    [InlineData(-400, 640, 320, 0)]     // top-left corner of the canvas: y up becomes y down
    [InlineData(400, -640, 960, 1024)]  // bottom-right corner
    [InlineData(0, 0, 640, 512)]        // the centre
    [InlineData(0, 320, 640, 256)]      // above the centre is higher on screen
    public void CanvasPointsMapToTheScreenWithYFlipped(float cx, float cy, float sx, float sy)
    {
        var box = Letterbox.Fit(Canvas, 1280, 1024);

        Assert.Equal(new Vector2(sx, sy), box.ToScreen(new Vector2(cx, cy)));
        Assert.Equal(new Vector2(cx, cy), box.ToCanvas(new Vector2(sx, sy)));
    }

    [Theory]
    [InlineData(319, 512, false)]  // on the left bar
    [InlineData(321, 512, true)]
    [InlineData(640, 1, true)]
    [InlineData(961, 700, false)]  // on the right bar
    public void PointsOnTheBarsAreOffTheCanvas(float sx, float sy, bool onCanvas)
    {
        var box = Letterbox.Fit(Canvas, 1280, 1024);

        Assert.Equal(onCanvas, box.IsOnCanvas(box.ToCanvas(new Vector2(sx, sy))));
    }
}
