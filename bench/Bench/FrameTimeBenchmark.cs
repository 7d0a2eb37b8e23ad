using System.Globalization;

namespace Bench;

/// <summary>
/// The desktop window's own frame times (update and draw, not the wait for the screen) while a
/// scripted walk starts a new game and then (timed from there) turns to every view of both rooms for
/// the first time.
/// Target: no frame over 33 ms.
/// </summary>
public static class FrameTimeBenchmark
{
    private const double TargetMs = 33;

    /// <summary>From the title into a new game, round the study, through the door, round the workshop.</summary>
    public static readonly string Walk = string.Join(";",
        "wait:0.5", NewGame.Script, "mark",
        "key:Right", "wait:0.4", "key:Right", "wait:0.4", "key:Right", "wait:0.4",
        "click:/Canvas/MainPanel/Panel4/TriggerButtonList/WorkshopDoorButton", "wait:0.4",
        "key:Right", "wait:0.4", "key:Right", "wait:0.4", "key:Right", "wait:0.4", "key:Right", "wait:0.4");

    public static void Run(TextWriter output)
    {
        var repository = GameLauncher.FindRepository();
        var game = GameLauncher.Build(repository, "src/Desktop/Desktop.csproj", "Desktop", "SunflowerHouse.dll",
            Path.Combine(Path.GetTempPath(), "sunflower-first-frame-build"));
        using var xvfb = GameLauncher.XvfbIfNeeded(out var display);
        if (display == null)
        {
            output.WriteLine("Frame times: not measured (no DISPLAY and no Xvfb to start).");
            return;
        }
        var settings = Directory.CreateTempSubdirectory("sunflower-frames-");
        try
        {
            var environment = new Dictionary<string, string>
            {
                ["DISPLAY"] = display,
                ["SUNFLOWER_WALK"] = Walk,
                ["SUNFLOWER_NO_DIALOG"] = "1",
                ["SUNFLOWER_ADS"] = "off", // an advert over the game would take the walk's clicks
                ["SUNFLOWER_SAVE"] = Path.Combine(settings.FullName, "settings.json"),
            };
            var (code, text) = GameLauncher.Execute("dotnet", new[] { game }, environment, TimeSpan.FromMinutes(2));
            var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("FRAME_MS ", StringComparison.Ordinal));
            if (code != 0 || line == null) throw new InvalidOperationException($"The walk ended with {code} and no FRAME_MS:\n{text}");
            var max = double.Parse(line.Split("max=")[1].Trim(), CultureInfo.InvariantCulture);
            output.WriteLine($"Frame times during a walk to views never seen before: {line["FRAME_MS ".Length..].Trim()} (ms)  target max <= {TargetMs} ms: {Measure.Verdict(max, TargetMs)}");
        }
        finally
        {
            settings.Delete(recursive: true);
        }
    }
}
