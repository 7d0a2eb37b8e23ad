using Desktop.Rendering;
using Desktop.Text;
using Engine.Content;
using Engine.Platform;
using Engine.SceneFiles;
using Engine.Settings;
using Game.Hints;
using Tools.Exploring;

namespace Bench.Soak;

/// <summary>
/// Random faults in a copy of the content, each loaded and played as the desktop game would: the
/// start-up checks (sounds, table, font), the scene read, the broken picture decoded, a new game and
/// a few dozen random actions. Each mutation ends clean (nothing noticed), with errors that name
/// where the fault is (file, object, field, line), with bare errors that do not, or in a crash: an
/// exception that got past the game's own handling.
/// </summary>
public static class FuzzSoak
{
    private const int ActionsPerPlay = 30;

    public sealed record Result(int Mutations, int Clean, int Named, FaultList Bare, FaultList Crashes)
    {
        public bool Passed => Crashes.Count == 0;
    }

    public static Result Run(string contentRoot, int mutations, int seed, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var work = Directory.CreateTempSubdirectory("sunflower-fuzz-").FullName;
        var (clean, named) = (0, 0);
        var bare = new FaultList();
        var crashes = new FaultList();
        try
        {
            Copy(contentRoot, work);
            for (var i = 1; i <= mutations; i++)
            {
                var mutation = ContentMutation.Apply(random, contentRoot, work);
                try
                {
                    switch (Play(work, mutation, random.Next(), out var said))
                    {
                        case Outcome.Clean: clean++; break;
                        case Outcome.Named: named++; break;
                        case Outcome.Bare: bare.Add($"{i} {mutation}: {said}"); break;
                        case Outcome.Crash: crashes.Add($"{i} {mutation}: {said}"); break;
                    }
                }
                finally
                {
                    mutation.Undo();
                }
                if (progress != null && i % 1000 == 0) progress.WriteLine($"  fuzz: {i} mutations, {crashes.Count} crashes, {bare.Count} bare errors");
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        return new Result(mutations, clean, named, bare, crashes);
    }

    private enum Outcome { Clean, Named, Bare, Crash }

    private static Outcome Play(string content, ContentMutation mutation, int seed, out string said)
    {
        said = "";
        try
        {
            // The start-up checks write to the game's own log, as on the desktop.
            var game = new RoomSession(content, new MemorySettingsStore());
            var log = game.Host.Log;
            var library = new ContentLibrary(content);
            // What the desktop game does before its first frame.
            ContentCheck.BadSounds(library, log);
            foreach (var problem in MasterTableCheck.Problems(library)) log.Write(LogLevel.Error, problem);
            if (mutation.Kind == "font" && !LoadFont(content, log)) return Named(log, out said);
            if (mutation.Kind == "picture") DecodePicture(Path.Combine(content, mutation.RelativePath), log);

            game.Start();
            game.EnterNewGame();
            var monkey = new Monkey(new Random(seed));
            for (var i = 0; i < ActionsPerPlay; i++) monkey.Act(game);

            var bareError = game.Host.Errors.FirstOrDefault(e => !NamesWhere(e.Message));
            if (bareError != null)
            {
                said = $"{bareError.GetType().Name}: {bareError.Message} {WhereThrown(bareError)}";
                return Outcome.Bare;
            }
            return game.Host.Errors.Count > 0 || log.Errors.Any() ? Named(log, out said) : Outcome.Clean;
        }
        catch (SceneFileException e)
        {
            said = e.Message;
            return e.File.EndsWith(ContentMutation.ScenePath, StringComparison.Ordinal) ? Outcome.Named : Outcome.Bare;
        }
        catch (Exception e)
        {
            said = $"{e.GetType().Name}: {e.Message} {WhereThrown(e)}";
            return Outcome.Crash;
        }
    }

    private static Outcome Named(RecordingLog log, out string said)
    {
        said = log.Errors.FirstOrDefault() ?? "";
        return Outcome.Named;
    }

    // A bad font stops the game with a message that names the file; a good one is read and measured.
    private static bool LoadFont(string content, ILog log)
    {
        try
        {
            using var font = BundledFont.Load(content);
            font.WarmUp(new[] { new Engine.UI.Text { text = "ひまわりの家 The Sunflower House 0123", fontSize = 26 } });
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            log.Error(e.Message);
            return false;
        }
    }

    // The texture cache logs a picture that cannot be decoded, by its path, and never draws it.
    private static void DecodePicture(string path, ILog log)
    {
        if (!File.Exists(path)) return; // then the scene names it
        try { PictureDecoder.Decode(path).Dispose(); }
        catch (Exception e) { log.Error($"{path}: {e.Message}"); }
    }

    // The game's own frame that threw, for whoever mends it.
    private static string WhereThrown(Exception e) =>
        e.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains(" Game.", StringComparison.Ordinal) || l.Contains(" Engine.", StringComparison.Ordinal)) ?? "";

    // An error that says where: a scene object's path or quoted name, or a file of the content.
    private static bool NamesWhere(string message) =>
        message.Contains("/Canvas", StringComparison.Ordinal) || message.Contains('"') || message.Contains(".json", StringComparison.Ordinal)
        || message.Contains(".png", StringComparison.Ordinal) || message.Contains(".wav", StringComparison.Ordinal)
        || message.Contains(".tsv", StringComparison.Ordinal) || message.Contains("Csv/master", StringComparison.Ordinal);

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
