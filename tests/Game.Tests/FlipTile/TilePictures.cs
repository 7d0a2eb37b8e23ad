namespace Game.Tests.FlipTile;

/// <summary>
/// A content folder holding only the grid's pictures, "Images/reversible/sunflower1.png" and
/// "sunflower_mono1.png" up to the grid's size; deleted when disposed.
/// </summary>
public sealed class TilePictures : IDisposable
{
    // A 1 x 1 PNG: the host reads names, never pixels.
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    public TilePictures(int tiles = 25, params string[] without)
    {
        Root = Path.Combine(Path.GetTempPath(), "flip-tile-tests", Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(Root, "Images", "reversible");
        Directory.CreateDirectory(folder);
        for (var k = 1; k <= tiles; k++)
            foreach (var name in new[] { "sunflower" + k, "sunflower_mono" + k })
                if (!without.Contains(name)) File.WriteAllBytes(Path.Combine(folder, name + ".png"), Png);
    }

    public string Root { get; }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
