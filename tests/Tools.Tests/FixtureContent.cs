using System.Reflection;

namespace Tools.Tests;

/// <summary>
/// A content folder of its own in the temp folder (pictures, the scene "Main", the reference file), next to
/// a project folder the generators may write into; both removed on dispose.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    // A 1x1 transparent PNG; the tools never decode pictures.
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    public FixtureContent()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sunflower-tools-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(folder, "content");
        Project = Path.Combine(folder, "project");
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Project, "src", "Game", "Core"));
    }

    /// <summary>The repository this test assembly was built from.</summary>
    public static string RealProject { get; } = Path.GetFullPath(
        typeof(FixtureContent).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ProjectRoot").Value!);

    public static string RealContent => Path.Combine(RealProject, "content");

    public string Root { get; }
    public string Project { get; }

    public FixtureContent Pictures(params string[] paths)
    {
        foreach (var path in paths)
        {
            var file = Path.Combine(Root, "Images", path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Png);
        }
        return this;
    }

    /// <summary>The scene "Main" from its root objects' JSON.</summary>
    public FixtureContent Scene(string objects)
    {
        File.WriteAllText(Path.Combine(Root, "scenes", "Main.json"), "{ \"objects\": [" + objects + "] }");
        return this;
    }

    public FixtureContent Config(string json)
    {
        Directory.CreateDirectory(Path.Combine(Root, "Json"));
        File.WriteAllText(Path.Combine(Root, "Json", "ImageSearch.json"), json);
        return this;
    }

    /// <summary>Runs the authoring command line on this content and project: its exit code, its output and its error output.</summary>
    public (int Code, string Output, string Error) Cli(params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = Program.Create(output, error).Run([.. args, "--content", Root, "--project", Project]);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>Runs a command; its exit code and everything it printed.</summary>
    public static (int Code, string Output) Capture(Func<TextWriter, int> command)
    {
        var output = new StringWriter { NewLine = "\n" };
        var code = command(output);
        return (code, output.ToString());
    }

    public void Dispose()
    {
        try { Directory.Delete(Path.GetDirectoryName(Root)!, recursive: true); }
        catch (IOException) { }
    }
}
