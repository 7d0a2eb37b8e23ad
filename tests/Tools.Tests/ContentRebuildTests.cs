/*
 * Runs build-content on a temporary content folder and project folder, then compares the result
 * with the real ones. The temporary content starts with only the folders the tools read, so
 * whatever else appears there was generated by this run. Compare matches the two sides folder by
 * folder with a test suited to the kind of file, and the differences are gathered in one list, so
 * a single failure names them all.
 */
using SkiaSharp;
using Tools.Authoring;
using Xunit.Abstractions;

namespace Tools.Tests;

/// <summary>
/// Everything generated, rebuilt from the code into a folder of its own and compared with what the
/// project holds: the scene byte for byte, the pictures pixel for pixel, the sounds and the
/// enumerations byte for byte. A picture, sound or scene changed by hand, or code changed without
/// running the tools, fails here.
/// </summary>
public sealed class ContentRebuildTests(ITestOutputHelper testOutput) : IDisposable
{
    // What the tools read but do not write.
    private static readonly string[] Authored = ["Csv", "Fonts", "Json", "Prefabs"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunflower-rebuild-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheContentIsWhatItsCodeMakes()
    {
        var content = Path.Combine(_folder, "content");
        var project = Path.Combine(_folder, "project");
        Directory.CreateDirectory(Path.Combine(project, "src", "Game", "Core"));
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        // Only authored folders are copied. Copying a generated one as well would let a stale file
        // pass as if the code had just made it.
        foreach (var dir in Authored) Copy(Path.Combine(FixtureContent.RealContent, dir), Path.Combine(content, dir));

        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Create(output, error).Run(["build-content", "--content", content, "--project", project]);
        testOutput.WriteLine(output.ToString());
        Assert.True(code == 0, $"build-content exited with {code}: {error}");

        var drift = new List<string>();
        drift.AddRange(Compare(content, FixtureContent.RealContent, "scenes", SameBytes));
        drift.AddRange(Compare(content, FixtureContent.RealContent, "Sounds", SameBytes));
        drift.AddRange(Compare(content, FixtureContent.RealContent, "Images", SamePixels));
        // The enumerations are checked by path rather than by folder, because the real project
        // holds many other sources. A file missing on either side counts as different.
        foreach (var path in new[] { WriteEnumsCommand.ItemTypePath, WriteEnumsCommand.HintKeyListPath })
            if (!SameBytes(Path.Combine(project, path), Path.Combine(FixtureContent.RealProject, path))) drift.Add(path + " differs");
        Assert.True(drift.Count == 0, "run `dotnet run --project src/Tools -- build-content` and commit what it writes:\n" + string.Join("\n", drift));
    }

    /// <summary>
    /// Three passes sort the names: with a and b made, b and c held, c is reported as made by no
    /// code, a as missing from the project, and only b is opened and compared.
    /// </summary>
    private static IEnumerable<string> Compare(string rebuilt, string shipped, string folder, Func<string, string, bool> same)
    {
        var made = Files(Path.Combine(rebuilt, folder));
        var held = Files(Path.Combine(shipped, folder));
        foreach (var f in held.Except(made)) yield return $"{folder}/{f} is in the project but no code makes it";
        foreach (var f in made.Except(held)) yield return $"{folder}/{f} is made by the code but missing from the project";
        foreach (var f in made.Intersect(held))
            if (!same(Path.Combine(rebuilt, folder, f), Path.Combine(shipped, folder, f))) yield return $"{folder}/{f} differs from what its code makes";
    }

    /// <summary>
    /// Forward slashes and ordinal comparison give the same names and order on any platform. A
    /// missing folder yields an empty set, so the other side's files are all reported instead of an
    /// exception being thrown.
    /// </summary>
    private static SortedSet<string> Files(string dir) => Directory.Exists(dir)
        ? new(Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/')), StringComparer.Ordinal)
        : new(StringComparer.Ordinal);

    private static bool SameBytes(string a, string b) => File.Exists(a) && File.Exists(b) && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));

    // Two encodings of one picture are the same picture.
    private static bool SamePixels(string a, string b)
    {
        // Equal bytes settle the matter without decoding.
        if (SameBytes(a, b)) return true;
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        // Decode returns null for a file it cannot read, which counts as a difference. The
        // dimensions are compared as well as the bytes, since a 2x8 and a 4x4 picture hold equally
        // many pixels.
        return x != null && y != null && x.Width == y.Width && x.Height == y.Height && x.Bytes.AsSpan().SequenceEqual(y.Bytes);
    }

    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create directories, so nested ones are made before each copy.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
