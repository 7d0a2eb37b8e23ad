/*
 * Builds a small room through the "scene" commands alone, then loads it in a headless host and
 * plays it from the title to an opened lock. The constants at the top are scene paths that both
 * halves use, so the commands must create objects at just the places the clicks expect. The
 * commands run in order, since later ones name parents that earlier ones made.
 */
using Engine.Hosting;
using Game.Core;
using Game.Persistence;
using Game.Screens;

namespace Tools.Tests;

/// <summary>
/// Kept from running in parallel because the game holds its state in statics such as RunState and
/// Flg.Instance, which another test playing at the same time would disturb.
/// </summary>
[CollectionDefinition(nameof(GeneratedRoomTests), DisableParallelization = true)]
public class GeneratedRoomCollection;

/// <summary>A room made only with the "scene" commands, in a content folder of its own, loaded and played like the real one.</summary>
[Collection(nameof(GeneratedRoomTests))]
public sealed class GeneratedRoomTests : IDisposable
{
    private const string View1 = "/Canvas/MainPanel/Panel1";
    private const string CloseUp = View1 + "/PanelList/Panel";
    private const string Lock = CloseUp + "/TriggerButtonList/PasswordList";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunflower-generated-" + Guid.NewGuid().ToString("N"));
    private readonly string _content;

    public GeneratedRoomTests()
    {
        // The game's own pictures, sounds and texts; a scene folder of its own.
        _content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(_content, "scenes"));
        // Links spare copying the pictures and sounds. The scenes folder is left out, so the new
        // scene lands in the temporary folder and not in the real content.
        foreach (var dir in Directory.GetDirectories(FixtureContent.RealContent).Where(d => Path.GetFileName(d) != "scenes"))
            Directory.CreateSymbolicLink(Path.Combine(_content, Path.GetFileName(dir)), dir);
    }

    /// <summary>
    /// A recursive delete removes the symbolic links themselves and does not follow them into the
    /// real content.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Scene(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Create(output, error).Run([.. args, "--content", _content]);
        // Stops at the first command that fails and shows its own error, rather than letting a
        // later step fail for want of an object.
        Assert.True(code == 0, $"scene {string.Join(' ', args)}: {error}");
        return output.ToString();
    }

    [Fact]
    public void ARoomMadeWithTheSceneCommandsLoadsAndPlays()
    {
        Scene("scene", "new");
        Scene("scene", "views", "2", "--under", "/Canvas/MainPanel");
        Scene("scene", "panel", View1 + "/PanelList");
        Scene("scene", "containers", CloseUp);
        Scene("scene", "hotspot", "MovePanel", "--under", View1 + "/TriggerButtonList");
        Scene("scene", "set", View1 + "/TriggerButtonList/MovePanelButton", "MovePanel", "Panel", $"\"{CloseUp}\"");
        var added = Scene("scene", "lock", "Number", "--under", CloseUp + "/TriggerButtonList");
        Scene("scene", "set", Lock, "OpenPass", "SaveKey", "mini");
        // One number per dial, PassCode0 to PassCode3. The clicks below match it: the first dial
        // once, the second twice, the last two untouched.
        Scene("scene", "set", Lock, "OpenPass", "Answer", "1,2,0,0");
        Assert.Contains($"added {Lock}/TriggerPassButtonList/PassCode3/Text", added);

        // Clears what an earlier test in this process may have left, and must come before the
        // scene loads.
        RunState.Reset();
        var host = new HeadlessHost(_content, gameAssemblies: typeof(Base).Assembly).Load("Main");
        host.Frame();
        host.Click("/Canvas/TitlePanel/NewGameButton");
        // Gives the panel up to 180 frames to appear and goes on as soon as it is active, so the
        // test does not depend on the exact length of the opening.
        for (var i = 0; i < 180 && host.Scene.Find("/Canvas/AsobikataPanel")?.ActiveInHierarchy != true; i++) host.Frame();
        host.Click("/Canvas/AsobikataPanel/Card/CloseButton");
        host.Step(1.6f);

        host.Click(View1 + "/TriggerButtonList/MovePanelButton");
        host.Step(0.5f);
        Assert.True(host.Find(CloseUp).ActiveInHierarchy);
        host.Click(Lock + "/TriggerPassButtonList/PassCode0");
        host.Click(Lock + "/TriggerPassButtonList/PassCode1");
        host.Click(Lock + "/TriggerPassButtonList/PassCode1");
        host.Frame();
        // The opening lock sparkles, over everything the scene draws.
        var burst = host.Find("/Canvas/Sparkles").Children.Single().GetComponent<Engine.Effects.ParticleEmitter>()!;
        Assert.True(burst.IsPlaying);
        Assert.Equal("Effect", burst.sortingLayer);
        // The burst has to be playing one frame after the last click and over within this step, so
        // an effect that loops would fail.
        host.Step(1.5f);
        Assert.False(burst.IsPlaying);

        // The save key was set as "mini", yet the flag's name carries it with a capital first
        // letter.
        Assert.True(Flg.Instance!.IsFlg(Const.PASS_UNLOCK_SAVE_SUFFIX + "Mini"));
        Assert.True(host.Find(Lock + "/Unlock").ActiveSelf);
        // Checked last so that it covers errors from the whole run, from loading to the opened
        // lock.
        Assert.Empty(host.Errors);
    }
}
