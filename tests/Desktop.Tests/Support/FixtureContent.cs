namespace Desktop.Tests.Support;

/// <summary>
/// A content folder for one test: a fixture scene, the pictures it names drawn in code with known
/// colours, the game's bundled font, and sounds when asked for.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public static readonly Rgb TopLeft = new(200, 60, 60);
    public static readonly Rgb TopRight = new(60, 170, 80);
    public static readonly Rgb BottomLeft = new(60, 90, 200);
    public static readonly Rgb BottomRight = new(230, 200, 60);
    public static readonly Rgb Wood = new(150, 90, 50);

    private FixtureContent(string root) => Root = root;

    public string Root { get; }

    public string ScenePath => Path.Combine(Root, "scenes", "Main.json");

    /// <param name="fixture">The folder under Fixtures/ holding scenes/.</param>
    public static FixtureContent Create(string fixture = "content")
    {
        var root = Directory.CreateTempSubdirectory("sunflower-content-").FullName;
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Fixtures", fixture, "scenes"), Path.Combine(root, "scenes"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), Path.Combine(root, "Fonts"));
        var images = Directory.CreateDirectory(Path.Combine(root, "Images", "fixture")).FullName;
        Png.Write(Path.Combine(images, "quadrants.png"), 200, 150, Quadrant);
        Png.Write(Path.Combine(images, "button.png"), 160, 48, (x, y) => x < 4 || y < 4 || x >= 156 || y >= 44 ? new Rgb(90, 50, 25) : Wood);
        return new FixtureContent(root);
    }

    /// <summary>Four flat quarters: a picture drawn upside down, mirrored or turned the wrong way shows it.</summary>
    public static Rgb Quadrant(int x, int y) =>
        (x < 100, y < 75) switch
        {
            (true, true) => TopLeft,
            (false, true) => TopRight,
            (true, false) => BottomLeft,
            _ => BottomRight,
        };

    /// <summary>A one-second 440 Hz tone, as 16-bit mono WAV under Sounds/.</summary>
    public string AddTone(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Root, "Sounds")).FullName;
        var path = Path.Combine(folder, name + ".wav");
        const int rate = 22050;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + rate * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(rate * 2);
        for (var i = 0; i < rate; i++) writer.Write((short)(12000 * Math.Sin(2 * Math.PI * 440 * i / rate)));
        return path;
    }

    public void WriteScene(string json) => File.WriteAllText(ScenePath, json);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
