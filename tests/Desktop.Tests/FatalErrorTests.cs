/*
 * Checks how a failure becomes words for the player, lines for a message box and an entry in the
 * log. Exceptions pass through Thrown first, so they carry a real stack trace, and the tests can
 * tell which text lets it through. PlayerMessage runs over a table of exceptions, Wrapped over
 * breaks worked out by hand, and Report with a recording log and a list in place of the box.
 */
using Desktop.Platform;
using Engine.Platform;
using Engine.SceneFiles;

namespace Desktop.Tests;

public class FatalErrorTests
{
    /// <summary>
    /// Each row holds an exception, whether the game had started, and fragments the message must
    /// contain. A SceneFileException reads as damage by itself but as missing files when a
    /// FileNotFoundException is inside it; the last two rows differ in kind by the started flag,
    /// "cannot start" against "stopped".
    /// </summary>
    public static TheoryData<Exception, bool, string[]> Cases => new()
    {
        { new SceneFileException("scenes/Main.json", "/Canvas/Broken", "components[0].type", "unknown component type 'Nope'"), false,
            new[] { "scene file is damaged", "scenes/Main.json", "/Canvas/Broken", "components[0].type", "Nope" } },
        { new SceneFileException("scenes/Main.json", "", "", "cannot be read: no such file", new FileNotFoundException("no such file")), false,
            new[] { "files are missing", "scenes/Main.json" } },
        { new FileNotFoundException("The font content/Fonts/ipaexg.ttf is missing."), false, new[] { "files are missing", "ipaexg.ttf" } },
        { new SceneFileException("scenes/Main.json", "/Canvas/SoundPlayer", "Bgm.ItemUse", "unknown sound clip 'se_itemuse'", new FileNotFoundException("no se_itemuse.wav")), false,
            new[] { "files are missing", "/Canvas/SoundPlayer", "se_itemuse" } },
        { new UnauthorizedAccessException("Access to the path 'content/Images/room2' is denied."), false,
            new[] { "files or folders may not be read", "content/Images/room2" } },
        { new InvalidOperationException("No OpenGL context"), false, new[] { "cannot start", "No OpenGL context" } },
        { new InvalidOperationException("Texture too large"), true, new[] { "stopped", "Texture too large" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePlayerIsToldWhatWentWrongInWords(Exception e, bool started, string[] said)
    {
        var message = FatalError.PlayerMessage(Thrown(e), started);

        Assert.All(said, s => Assert.Contains(s, message));
        // .NET puts " at " before each stack frame, so finding none shows that no trace reached
        // the player.
        Assert.DoesNotContain(" at ", message);
    }

    /// <summary>
    /// A break at a space swallows the space, while one after '/' or '.' keeps the mark. At width
    /// 10, "/aa/bbb/" has 8 characters and "cc/" would make 11, so the line ends at the slash.
    /// </summary>
    [Theory]
    [InlineData("short one", "short one")]
    [InlineData("one two three four", "one two\nthree four")]
    [InlineData("head\nstays", "head\nstays")]
    [InlineData("in /aa/bbb/cc/dddd.json: x", "in\n/aa/bbb/\ncc/dddd.\njson: x")]
    [InlineData("abcdefghijklm", "abcdefghij\nklm")]
    public void TheMessageBoxGetsLinesItCanShow(string message, string shown) =>
        Assert.Equal(shown, FatalError.Wrapped(message, width: 10));

    [Fact]
    public void AScenesErrorFitsTheBoxWordForWord()
    {
        var message = FatalError.PlayerMessage(Thrown(new SceneFileException("/home/ユーザー/The Sunflower House/content/scenes/Main.json",
            "/Canvas/MainPanel/Panel1/TriggerButtonList/Move1-cabinetPanelButton", "MovePanel.Panel", "no object at path '/Canvas/MainPanel/Panel1/PanelList/1-cabinetPanelX'")));

        var shown = FatalError.Wrapped(message);

        Assert.All(shown.Split('\n'), line => Assert.InRange(line.Length, 1, 72));
        // The order of the replacements matters: breaks after a slash added a character and are
        // removed first, then the others become the spaces they replaced. The other way round
        // would leave "/ " inside the paths.
        Assert.Equal(message.Replace("\n", " "), shown.Replace("/\n", "/").Replace("\n", " "));
    }

    [Fact]
    public void TheStackTraceGoesToTheLogAndTheCodeIsNotZero()
    {
        var log = new RecordingLog();
        var shown = new List<string>();

        var code = FatalError.Report(Thrown(new InvalidOperationException("No OpenGL context")), log, started: false, shown.Add);

        Assert.NotEqual(0, code);
        var line = Assert.Single(log.Errors);
        Assert.Contains("No OpenGL context", line);
        Assert.Contains(nameof(Thrown), line); // the frame that threw
        var box = Assert.Single(shown);
        Assert.Contains("No OpenGL context", box);
        Assert.DoesNotContain(nameof(Thrown), box);
    }

    [Fact]
    public void ABadSceneIsLoggedByItsMessageAlone()
    {
        var log = new RecordingLog();

        FatalError.Report(Thrown(new SceneFileException("scenes/Main.json", "/Canvas/Broken", "", "bad")), log, started: false, _ => { });

        Assert.DoesNotContain(nameof(Thrown), Assert.Single(log.Errors));
    }

    /// <summary>
    /// Throwing is what fills in the stack trace; an exception that is only constructed has none.
    /// The trace starts in this method, so its name serves as the mark the log tests look for.
    /// </summary>
    private static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
