using Desktop.Rendering;
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// H outlines everything a click reaches. Its bright line runs along the edges of dials, doors and
/// drawers: in a colour the room is painted in (its cream) it melts into them, and only the thin dark
/// edge is left, which looks like the pictures' own ink outlines.
/// </summary>
public class ClickableOutlineTests
{
    private static readonly string[] RoomFolders = { "room1", "room2", "locks", "reversible" };

    [Theory]
    [InlineData(nameof(ClickablePainter.HotspotColour))]
    public void TheOutlinesLineIsAColourTheRoomsPicturesHardlyUse(string which)
    {
        var line = Rgb.Of(ClickablePainter.HotspotColour);
        long near = 0, total = 0;
        foreach (var file in RoomFolders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(RealContent.Root, "Images", f), "*.png")))
        {
            var picture = Picture.Read(file);
            for (var y = 0; y < picture.Height; y += 3)
                for (var x = 0; x < picture.Width; x += 3)
                {
                    if (picture.Rgba[(y * picture.Width + x) * 4 + 3] < 128) continue;
                    total++;
                    if (picture[x, y].LargestChannelDifference(line) < 60) near++;
                }
        }

        Assert.True(near * 1000 < total, $"{which} {line} is close to {near * 100.0 / total:0.00}% of the room's painted pixels");
    }
}
