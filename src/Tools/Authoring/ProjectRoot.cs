namespace Tools.Authoring;

/// <summary>The repository folder: the nearest folder holding SunflowerHouse.slnx, at or above the current folder or the program.</summary>
public static class ProjectRoot
{
    public const string SolutionFile = "SunflowerHouse.slnx";

    public static string Locate()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        throw new DirectoryNotFoundException($"No {SolutionFile} was found at or above {Directory.GetCurrentDirectory()} or {AppContext.BaseDirectory}.");
    }
}
