using System.Numerics;

namespace Desktop.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 600, 960)]  // room to spare: the usual size
    [InlineData(1280, 1024, 600, 960)]
    [InlineData(1366, 768, 440, 704)]   // a small laptop: as tall as fits, same shape
    [InlineData(600, 2000, 536, 858)]   // a narrow screen limits the width instead
    public void TheFirstWindowHasTheCanvasShapeAndFitsTheScreen(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Default(new Vector2(800, 1280), screenWidth, screenHeight));
    }

    [Theory]
    [InlineData(1920, 1080, 400, 640)] // the smallest readable window
    [InlineData(1366, 768, 400, 640)]
    [InlineData(1024, 600, 335, 536)]  // a netbook cannot hold it: the first size, which fits
    [InlineData(800, 480, 260, 416)]
    public void TheSmallestWindowIsReadableUnlessTheScreenCannotHoldIt(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Minimum(new Vector2(800, 1280), screenWidth, screenHeight));
    }
}
