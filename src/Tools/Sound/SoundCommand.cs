namespace Tools.Sound;

/// <summary>"sound [names...]": synthesises the game's effects and music into content/Sounds as WAV files, and reports their levels.</summary>
public static class SoundCommand
{
    public static int Run(string contentRoot, IReadOnlyCollection<string> only, TextWriter output)
    {
        var recipes = SoundCatalog.All.Where(r => only.Count == 0 || only.Contains(r.Name)).ToList();
        if (recipes.Count == 0)
        {
            output.WriteLine($"No sound named {string.Join(", ", only)}.");
            return 1;
        }
        var folder = Path.Combine(contentRoot, "Sounds");
        Directory.CreateDirectory(folder);
        foreach (var recipe in recipes)
        {
            var (samples, loops) = recipe.Render();
            var pcm = WavWriter.ToPcm(samples);
            var path = Path.Combine(folder, recipe.Name + ".wav");
            File.WriteAllBytes(path, WavWriter.Encode(pcm));
            var stats = ClipStats.Measure(recipe.Name, pcm, loops);
            output.WriteLine($"{stats}  {new FileInfo(path).Length / 1024} KB");
        }
        return 0;
    }
}
