/*
 * Registers the command and, when it is invoked, runs the chosen catalogue recipes one after
 * another: render, convert to 16-bit, write the WAV, then print its levels and size. Names are
 * checked before the first write, so a mistyped one leaves the folder as it was.
 */
using System.CommandLine;
using Tools.Cli;
using Tools.Painting;

namespace Tools.Sound;

/// <summary>"sound [names...]": synthesises the game's effects and music into content/Sounds as WAV files, and reports their levels.</summary>
public sealed class SoundCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var names = PaintCommand.NamesArgument("sounds to synthesise (default: all of them)");
        var command = new Command("sound", "Synthesise the effects and music under Sounds/") { names };
        cli.SetAction(command, (parse, context) => Run(context.ContentRoot, parse.GetValue(names) ?? [], context.Output));
        return command;
    }

    public static int Run(string contentRoot, IReadOnlyCollection<string> only, TextWriter output)
    {
        // An empty list selects the whole catalogue, which is also what a missing argument becomes
        // in Create. Clips come out in catalogue order, not the order asked for.
        var recipes = SoundCatalog.All.Where(r => only.Count == 0 || only.Contains(r.Name)).ToList();
        var unknown = only.Where(n => SoundCatalog.All.All(r => r.Name != n)).ToList();
        if (unknown.Count > 0) throw new AuthoringException($"no sound named {string.Join(", ", unknown)} (a sound is named by its file's name alone: bgm for Sounds/bgm.wav)");
        var folder = Path.Combine(contentRoot, "Sounds");
        Directory.CreateDirectory(folder);
        foreach (var recipe in recipes)
        {
            var (samples, loops) = recipe.Render();
            // The same 16-bit samples are written and measured, so the report includes the effect
            // of rounding and clamping.
            var pcm = WavWriter.ToPcm(samples);
            var path = Path.Combine(folder, recipe.Name + ".wav");
            File.WriteAllBytes(path, WavWriter.Encode(pcm));
            var stats = ClipStats.Measure(recipe.Name, pcm, loops);
            output.WriteLine($"{stats}  {new FileInfo(path).Length / 1024} KB");
        }
        return 0;
    }
}
