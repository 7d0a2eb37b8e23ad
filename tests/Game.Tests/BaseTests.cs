/*
 * Checks the helpers that game components share: their language and character tables, the flag
 * name built from a save key, delayed actions, look-ups of sprites and scene objects by name, and
 * the release of unused assets. Most tests put a PlainProbe in a headless host and advance its
 * time by hand with Frame or Step. The look-ups depend on Main.Instance, so one test loads a scene
 * with a controller and another runs without one.
 */
using Engine.Content;
using Engine.Platform;
using Game.Core;
using Game.MainScene;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class BaseTests
{
    [Fact]
    public void Every_component_builds_its_own_tables()
    {
        var a = new PlainProbe();
        var b = new Flg();
        Assert.Equal(new[] { "A", "C", "E", "H", "K", "N", "R", "U", "W", "Y" }, a.EnglishList);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), a.NumberList);
        Assert.Equal(new[] { SystemLanguage.Japanese, SystemLanguage.English }, a.localizeList.Keys);
        Assert.Equal("Japanese", a.localizeList[SystemLanguage.Japanese]["language"]);
        Assert.Equal("title_text_ja", a.localizeList[SystemLanguage.Japanese]["titleImg"]);
        Assert.Equal("English", a.localizeList[SystemLanguage.English]["language"]);
        Assert.Equal("title_text_en", a.localizeList[SystemLanguage.English]["titleImg"]);
        // Separate instances keep a change to one component's table from showing up in another's.
        Assert.NotSame(a.EnglishList, b.EnglishList);
        Assert.NotSame(a.NumberList, b.NumberList);
        Assert.NotSame(a.localizeList, b.localizeList);
    }

    /// <summary>
    /// "clock" and "Clock" give the same flag. "c" and the empty key cover the ends of the rule,
    /// where nothing follows the first letter or there is no letter at all.
    /// </summary>
    [Theory]
    [InlineData("clock", "PassCodeOpenClock")]
    [InlineData("Clock", "PassCodeOpenClock")]
    [InlineData("wood", "PassCodeOpenWood")]
    [InlineData("c", "PassCodeOpenC")]
    [InlineData("", "PassCodeOpen")]
    public void GetPassSaveKey_upper_cases_the_first_letter(string saveKey, string flag) =>
        Assert.Equal(flag, new PlainProbe().GetPassSaveKey(saveKey));

    [Fact]
    public void A_delay_of_zero_runs_on_a_later_frame_not_inside_the_call()
    {
        var probe = new PlainProbe();
        var host = Hosts.WithComponents(probe);
        var runs = 0;
        probe.StartCoroutine(probe.DelayMethod(0f, () => runs++));
        // A coroutine runs up to its first yield inside StartCoroutine, so this fails if a zero
        // delay skips the yield.
        Assert.Equal(0, runs);
        host.Frame();
        Assert.Equal(1, runs);
        // A further second shows that the action does not repeat.
        host.Step(1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_delay_runs_its_action_once_after_the_wait()
    {
        var probe = new PlainProbe();
        var host = Hosts.WithComponents(probe);
        var ranAt = new List<double>();
        probe.StartCoroutine(probe.DelayMethod(0.5f, () => ranAt.Add(host.Runtime.Time)));
        // Time stops at about 0.45 s, short of the 0.5 s delay; the next step carries it to about
        // 0.55 s.
        host.Step(0.45f);
        Assert.Empty(ranAt);
        host.Step(0.1f);
        Assert.Single(ranAt);
        // Time advances in frames, so the action may come up to two frames late; the small margin
        // below 0.5 absorbs rounding.
        Assert.InRange(ranAt[0], 0.5 - 1e-6, 0.5 + 2 * Engine.Hosting.HeadlessHost.FrameSeconds);
    }

    [Fact]
    public void A_delay_is_abandoned_when_its_host_is_hidden()
    {
        var probe = new PlainProbe();
        var host = Hosts.WithComponents(probe);
        var ran = false;
        probe.StartCoroutine(probe.DelayMethod(0.2f, () => ran = true));
        // Hiding must end the delay, not pause it: after the object is shown again, another 0.5 s
        // would be ample for the 0.2 s wait to finish.
        probe.SceneObject.SetActive(false);
        host.Step(0.5f);
        probe.SceneObject.SetActive(true);
        host.Step(0.5f);
        Assert.False(ran);
    }

    [Fact]
    public void DelayManager_offers_the_same_routine()
    {
        var host = Hosts.WithMain();
        var ran = false;
        var manager = DelayManager.Instance!;
        manager.StartCoroutine(manager.DelayMethod(0.1f, () => ran = true));
        host.Step(0.2f);
        Assert.True(ran);
    }

    [Fact]
    public void Names_are_looked_up_in_the_main_controllers_tables()
    {
        var reader = Hosts.New();
        var host = Hosts.WithController(Hosts.ReadMain(reader));
        var main = Main.Instance!;
        // The look-ups below go through Main.Instance, so it must be the very component whose
        // tables are filled here.
        Assert.Same(host.Find("/Controller").GetComponent<Main>(), main);
        // The path need not exist, since the look-up hands back the stored object without loading
        // a file.
        var sprite = new Sprite("title_text_ja", "/nowhere/title_text_ja.png", 10, 10);
        main.resourcesImage[sprite.Name] = sprite;
        var panel = host.Find("/Canvas/MainPanel/Panel2");
        main.sceneObjFind["Panel2"] = panel;

        var flg = host.Find("/Managers").GetComponent<Flg>()!;
        Assert.Same(sprite, flg.ConvertToSprite("title_text_ja"));
        Assert.Same(panel, flg.ConvertToSceneObject("Panel2"));
        Assert.Null(flg.ConvertToSprite("no_such_sprite"));
        Assert.Null(flg.ConvertToSceneObject("NoSuchPanel"));
        // An unknown name gives null silently, whereas a missing Main also logs an error.
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Without_a_main_controller_a_look_up_gives_nothing()
    {
        var probe = new PlainProbe();
        var host = Hosts.WithComponents(probe);
        Assert.Null(probe.ConvertToSprite("title_text_ja"));
        Assert.Null(probe.ConvertToSceneObject("Panel1"));
        Assert.Contains("Main is nothing", host.Log.Errors);
    }

    [Fact]
    public void releaseMemory_asks_the_platform_to_free_unused_assets()
    {
        var probe = new PlainProbe();
        var host = Hosts.WithComponents(probe);
        var released = 0;
        // The runtime's event makes the request visible, and counting shows that one call asks
        // just once.
        host.Runtime.UnusedAssetsReleased += () => released++;
        probe.releaseMemory();
        Assert.Equal(1, released);
    }
}
