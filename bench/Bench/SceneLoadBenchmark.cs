/*
 * Builds a large scene as JSON text in memory, then times parsing it and loading it into a
 * headless host. Run borrows the name of the first sprite under Images/ for each picture, and
 * Generate writes the panels. Every timed load parses the text again, so both steps count.
 */
using System.Text;
using Engine.Content;
using Engine.Hosting;

namespace Bench;

/// <summary>Reading and making live a generated scene of 5,000 objects with pictures, buttons and references.</summary>
public static class SceneLoadBenchmark
{
    private const int Panels = 50;
    private const int ObjectsPerPanel = 99; // plus the panel itself: 5,000 objects in all

    public static void Run(TextWriter output, string contentRoot)
    {
        var json = Generate(new ContentLibrary(contentRoot).LoadAllSprites("Images/").First().Name);
        var host = new HeadlessHost(contentRoot, gameAssemblies: typeof(Game.DevTools.ClickLog).Assembly);
        var reader = host.Runtime.SceneReader;
        // Counts the objects in an untimed read, so the reader has already run once before the
        // first timed load.
        var count = reader.Read(json, "generated.json", "Generated").AllObjects().Count();

        void Load() => host.Load(reader.Read(json, "generated.json", "Generated"));
        // With a single sample the median and p99 are the same value, so the second is dropped.
        var (cold, _) = Measure.Repeat(1, Load);
        // Then as the game's code runs once the runtime has compiled it fully.
        for (var i = 0; i < 10; i++) Load();
        var (median, p99) = Measure.Repeat(30, Load);
        output.WriteLine($"Scene load ({count} objects, read + creation steps): first {cold:0.0} ms; warm median {median:0.0} ms, p99 {p99:0.0} ms  target < 100 ms: {Measure.Verdict(median, 100)}");
    }

    /// <summary>Panels, each with hotspots and close-ups, in the shape of the room's scene.</summary>
    public static string Generate(string sprite)
    {
        var sb = new StringBuilder();
        sb.Append("{\"canvas\":{\"width\":800,\"height\":1280},\"objects\":[{\"name\":\"Canvas\",\"rect\":{\"width\":800,\"height\":1280},\"components\":[{\"type\":\"ClickLog\"}],\"children\":[");
        for (var p = 0; p < Panels; p++)
        {
            if (p > 0) sb.Append(',');
            sb.Append($"{{\"name\":\"Panel{p + 1}\",\"active\":{(p == 0 ? "true" : "false")},\"rect\":{{\"y\":75,\"width\":800,\"height\":930}},\"image\":{{\"sprite\":\"{sprite}\"}},\"children\":[");
            for (var i = 0; i < ObjectsPerPanel; i++)
            {
                if (i > 0) sb.Append(',');
                // Integer division lays hotspots out in rows of ten: number 98 lands in column 8,
                // row 9, at x 240, y 320.
                sb.Append($"{{\"name\":\"Hotspot{i}\",\"rect\":{{\"x\":{i % 10 * 70 - 320},\"y\":{i / 10 * 80 - 400},\"width\":60,\"height\":60}},\"image\":{{\"sprite\":\"{sprite}\",\"color\":\"#ffffff00\"}},");
                // Each button refers to the ClickLog on /Canvas by path, so renaming the root or
                // dropping its component above breaks these references.
                sb.Append("\"components\":[{\"type\":\"Button\",\"onClick\":[{\"target\":{\"path\":\"/Canvas\",\"component\":\"ClickLog\"},\"method\":\"Write\",\"argument\":\"" + i + "\"}]}]}");
            }
            sb.Append("]}");
        }
        sb.Append("]}]}");
        return sb.ToString();
    }
}
