/*
 * Starts the game as a process of its own on an X server, with a scene of two sounds that play on
 * awake, and judges it from outside: by its output, its log, its exit code and the file OpenAL
 * Soft writes instead of feeding a device. Environment variables choose the audio driver and the
 * number of frames after which the game ends itself.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// What the game really plays, recorded by OpenAL Soft's file back end (ALSOFT_CONF with drivers=wave),
/// and what it does where there is no audio device at all.
/// </summary>
[Collection(XServerCollection.Name)]
public class AudioTests(XServer x) : WindowTestBase(x)
{
    private const string SoundScene = """
        {
          "objects": [
            {
              "name": "Canvas", "rect": { "width": 800, "height": 1280 }, "image": { "color": "#203040" },
              "children": [
                { "name": "Music", "components": [ { "type": "AudioSource", "clip": "tone", "loop": true, "playOnAwake": true } ] },
                { "name": "Chime", "components": [ { "type": "AudioSource", "clip": "tone", "volume": 0.5, "playOnAwake": true } ] }
              ]
            }
          ]
        }
        """;

    [SkippableFact]
    public void TheScenesSoundsReachTheAudioDevice()
    {
        RequireX();
        Content.AddTone("tone");
        Content.WriteScene(SoundScene);
        var recording = Path.Combine(Content.Root, "played.wav");
        var config = Path.Combine(Content.Root, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");

        // The frame limit is far more than the test needs, so the game keeps playing until it is
        // killed below.
        using var game = GameProcess.Start(X.Display, Content.Root, new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "1000000" });
        game.WaitForOutput("FIRST_FRAME_MS=");
        // The first frame only shows that the game is up; the pause lets enough of the looping
        // tone get into the recording before the kill.
        Thread.Sleep(1500);
        game.Kill();

        var level = Wave.RootMeanSquare(recording);
        Assert.True(level > 0.05, $"the recording's level is {level:0.000}: nothing was played");
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("No audio device"));
    }

    [SkippableFact]
    public void WithoutAnAudioDeviceTheGamePlaysSilentlyAndSaysSoOnce()
    {
        RequireX();
        Content.AddTone("tone");
        Content.WriteScene(SoundScene);

        // A driver name OpenAL Soft doesn't know leaves it without a device even on a machine that
        // has one. With 30 frames the game ends by itself and gives an exit code to check.
        using var game = GameProcess.Start(X.Display, Content.Root, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver", ["SUNFLOWER_EXIT_AFTER_FRAMES"] = "30" });

        Assert.Equal(0, game.WaitForExit(60));
        var said = Assert.Single(game.LogLines(), l => l.Contains("No audio device"));
        // A windowed game has no console to point the player to.
        Assert.DoesNotContain("console", said);
        Assert.Single(game.LogLines(), l => l.Contains("First frame drawn"));
    }
}
