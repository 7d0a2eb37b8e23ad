using Desktop.Platform;
using Engine.Platform;
using Engine.Settings;

namespace Desktop;

/// <summary>
/// Starts the game: opens the log next to the player's settings, prepares the game (content, settings,
/// runtime, scene "Main") while MonoGame opens the window, then runs the window. Anything that stops
/// the start is said plainly and ends the process with a non-zero code; the window is never shown
/// on a half-built scene.
/// </summary>
public static class Program
{
    public const string AppFolder = "SunflowerHouse";

    public static int Main()
    {
        var warm = Environment.GetEnvironmentVariable("WARM") ?? "";
        if (warm.Contains('g')) JitWarmUp.Start(typeof(Game.DevTools.ClickLog).Assembly.GetTypes());
        if (warm.Contains('e')) JitWarmUp.Start(typeof(Engine.Runtime).Assembly.GetTypes());
        if (warm.Contains('d')) JitWarmUp.Start(typeof(Program).Assembly.GetTypes());
        if (warm.Contains('f')) JitWarmUp.Start(typeof(FontStashSharp.FontSystem).Assembly.GetTypes().Concat(typeof(StbTrueTypeSharp.StbTrueType).Assembly.GetTypes()).ToArray());
        if (warm.Contains('m')) JitWarmUp.Start(typeof(Microsoft.Xna.Framework.Graphics.GraphicsDevice).Assembly.GetTypes().Where(t => t.Namespace == "Microsoft.Xna.Framework.Graphics").ToArray());
        ConsoleLog? log = null;
        SunflowerWindow? window = null;
        try
        {
            var settingsPath = FileSettingsStore.DefaultPath(AppFolder);
            log = new ConsoleLog(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, "log.txt"));
            var logged = log;
            var preparing = Environment.GetEnvironmentVariable("SERIAL") == "1" ? Task.FromResult(GamePreparation.Prepare(settingsPath, logged)) : Task.Run(() => GamePreparation.Prepare(settingsPath, logged));
            var milestones = new FrameMilestones(log, Console.Out, FrameMilestones.ExitAfterFramesFromEnvironment());
            window = new SunflowerWindow(preparing, milestones);
            window.Run();
            window.Dispose();
            Finish(preparing.Result, log);
            return 0;
        }
        catch (Exception e)
        {
            window?.Dispose();
            return FatalError.Report(e is AggregateException { InnerException: { } inner } ? inner : e, log, window?.HasShownScene == true);
        }
        finally
        {
            log?.Dispose();
        }
    }

    private static void Finish(PreparedGame game, ILog log)
    {
        game.Store.Flush();
        if (game.Textures.DecodeTimes.Count > 0)
            log.Info($"Pictures decoded: {game.Textures.DecodeTimes.Count}, ms each: {string.Join(", ", game.Textures.DecodeTimes.Select(t => t.ToString("0.0")))}");
        game.Dispose();
    }
}
