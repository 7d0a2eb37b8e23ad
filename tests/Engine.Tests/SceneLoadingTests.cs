/*
 * Pins down when the runtime swaps scenes and what happens to the old one. The constructor writes
 * small JSON scenes to temporary content; tests load them in a headless host and check the order
 * of calls in Rec.Log, which the test components fill and Rec.Begin starts afresh. A load asked
 * for between frames happens at once, while one asked for in an update, a click or a creation step
 * waits for the end of a frame. Further tests cover reading ahead, templates kept per file, and
 * failed loads, which leave the current scene running.
 */
using Engine.SceneFiles;
using Engine.Timing;
using EngineTests.Support;

namespace EngineTests;

public class SceneLoadingTests : IDisposable
{
    private readonly TempContent _content = new();

    public SceneLoadingTests()
    {
        Rec.Begin();
        // Switch stands before A, so its update asks for the new scene before A's update runs.
        // That lets the logs show that the rest of the frame still goes on in the old scene.
        _content.Scene("One", """
            {
              "objects": [
                { "name": "Switch", "components": [ { "type": "SceneSwitcher" }, { "type": "Worker" } ] },
                { "name": "A", "components": [ { "type": "Ticker" } ] },
              ],
            }
            """);
        _content.Scene("Two", """
            { "objects": [ { "name": "B", "components": [ { "type": "Ticker" } ] } ] }
            """);
        // The JSON is well formed; the unknown component type is what makes the load fail, and the
        // tests look for that name in the message.
        _content.Scene("Bad", """
            { "objects": [ { "name": "B", "components": [ { "type": "NoSuchComponent" } ] } ] }
            """);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_scene_asked_for_during_an_update_replaces_the_current_one_at_the_end_of_the_frame()
    {
        var host = _content.Host().Load("One");
        // Takes A.Start and the first update out of the way, so the log checked below covers frame
        // 2 alone.
        host.Frame();
        host.Find("/Switch").Get<SceneSwitcher>().onUpdate = "Two";
        host.Find("/Switch").Get<Worker>().Invoke(nameof(Worker.A), 0); // due in this frame: still runs
        Rec.Begin();

        host.Frame();

        // LoadScene just notes the request: the scene is still One right after it, and A's update
        // and the due Invoke still run. Then the old scene is disabled and destroyed before the
        // new one is created, and B.Start comes in this same frame.
        Assert.Equal(new[]
        {
            "Switch.LoadScene(Two) in Update", "Switch.after LoadScene: scene is One",
            "A.Update@2", "Switch.A@2",
            "A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable", "B.Start",
        }, Rec.Log);
        Assert.Equal("Two", host.Scene.Name);

        // The new scene has started before the host draws it; its first update comes with the next frame.
        host.Frame();
        // Skips the nine entries checked above. The frame count carries on across the swap, so B's
        // first update is in frame 3, not 1.
        Assert.Equal(new[] { "B.Update@3" }, Rec.Log.Skip(9));
    }

    [Fact]
    public void Static_fields_survive_a_scene_load()
    {
        var host = _content.Host().Load("One");
        // The counter is static and other tests may have raised it, so it is compared with a value
        // taken here, not with a fixed number.
        var before = SceneSwitcher.LoadsAsked;
        host.Find("/Switch").Get<SceneSwitcher>().onUpdate = "Two";
        host.Frame();
        Assert.Equal("Two", host.Scene.Name);
        Assert.True(SceneSwitcher.LoadsAsked > before);
    }

    [Fact]
    public void Pending_delayed_work_of_the_old_scene_is_dropped()
    {
        var host = _content.Host().Load("One");
        var worker = host.Find("/Switch").Get<Worker>();
        worker.Invoke(nameof(Worker.A), 0.5f);
        worker.StartCoroutine(Wait());
        Rec.Begin();

        host.Runtime.LoadScene("Two");
        // No frame is running, so the load is done when LoadScene returns, and both the Invoke and
        // the coroutine must already be gone from the scheduler.
        Assert.Equal(0, host.Runtime.Scheduler.PendingCount);
        host.Step(1);

        // The log also holds the creation and removal calls of A and B, so the check looks just
        // for entries of the old worker and the coroutine.
        Assert.DoesNotContain(Rec.Log, e => e.StartsWith("Switch.") || e.StartsWith("routine"));

        static System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            Rec.Add("routine resumed");
        }
    }

    [Fact]
    public void A_scene_asked_for_from_a_click_is_loaded_at_the_end_of_the_frame_not_inside_the_click()
    {
        _content.Scene("Clicky", """
            { "objects": [ { "name": "Go", "rect": { "width": 100, "height": 100 }, "image": {},
                             "components": [ { "type": "SceneSwitcher", "onClick": "Two" } ] },
                           { "name": "A", "components": [ { "type": "Ticker" } ] } ] }
            """);
        var host = _content.Host().Load("Clicky");
        host.Frame();
        Rec.Begin();

        // The click comes between two calls of Frame, yet it does not load at once as a direct
        // LoadScene there would: it counts as part of the coming frame.
        host.Click("/Go");
        Assert.Equal(new[] { "Go.LoadScene(Two) in Click", "Go.after LoadScene: scene is Clicky" }, Rec.Log);
        Assert.Equal("Clicky", host.Scene.Name);

        host.Frame(); // the frame the click belongs to
        Assert.Equal("Two", host.Scene.Name);
        // After the two entries of the click, A still gets its update in frame 2 before the swap.
        Assert.Equal(new[] { "A.Update@2", "A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable", "B.Start" }, Rec.Log.Skip(2));
    }

    [Fact]
    public void A_scene_asked_for_by_a_creation_step_of_a_loading_scene_waits_for_the_end_of_the_next_frame()
    {
        // SceneSwitcher comes before Probe, so the request is made while Probe's creation steps
        // are still to come.
        _content.Scene("Hop", """
            { "objects": [ { "name": "Hop", "components": [ { "type": "SceneSwitcher", "onAwake": "Two" }, { "type": "Probe" } ] } ] }
            """);
        var host = _content.Host().Load("Hop");
        Assert.Equal("Hop", host.Scene.Name);
        // Hop is already the current scene when its Awake calls run. Probe's Awake and OnEnable
        // follow the request, so the load under way is finished and not cut short by a nested one.
        Assert.Equal(new[] { "Hop.LoadScene(Two) in Awake", "Hop.after LoadScene: scene is Hop", "Hop.Awake", "Hop.OnEnable" }, Rec.Log);

        host.Frame();
        Assert.Equal("Two", host.Scene.Name);
    }

    [Fact]
    public void Loading_between_frames_happens_at_once_and_raises_scene_loaded_after_the_creation_steps()
    {
        var host = _content.Host();
        host.Runtime.SceneLoaded += s => Rec.Add($"SceneLoaded({s.Name})");
        host.Load("Two");
        // B.Start is missing because a load between frames leaves it to the next frame, unlike a
        // swap at the end of a frame, which runs it at once.
        Assert.Equal(new[] { "B.Awake", "B.OnEnable", "SceneLoaded(Two)" }, Rec.Log);
        Assert.Equal("Two", host.Scene.Name);
        Assert.True(host.Scene.IsLoaded);
        Assert.Single(host.Runtime.LoadedScenes);
    }

    [Fact]
    public void A_bad_scene_file_asked_for_between_frames_throws_and_leaves_the_current_scene_running()
    {
        var host = _content.Host().Load("One");
        var current = host.Scene;

        // Between frames the caller gets the SceneFileException itself; during a frame it arrives
        // inside an InvalidOperationException.
        var e = Assert.Throws<SceneFileException>(() => host.Runtime.LoadScene("Bad"));
        Assert.Contains("NoSuchComponent", e.Message);

        Assert.Same(current, host.Scene);
        Assert.True(current.IsLoaded);
        Rec.Begin();
        host.Frame();
        // No frame had run before the failed load, so A starts now and its first update is number
        // 1.
        Assert.Equal(new[] { "A.Start", "A.Update@1" }, Rec.Log);
    }

    [Fact]
    public async Task A_scene_read_ahead_serves_the_next_load_of_its_name_once_and_a_broken_one_is_reported_by_the_load()
    {
        var host = _content.Host().Load("One");
        var reading = host.Runtime.ReadAhead("Two");
        Assert.Same(reading, host.Runtime.ReadAhead("Two")); // asked again: the same read
        await reading;
        // Changed on disk after the read: the load makes live what was read ahead, the next load reads again.
        _content.Scene("Two", """{ "objects": [ { "name": "C" } ] }""");

        // Uses up the scene read ahead, so B appears although the file already says C. The second
        // load finds nothing read ahead and goes by the file.
        host.Load("Two");
        Assert.Equal("B", Assert.Single(host.Scene.RootObjects).Name);
        host.Load("Two");
        Assert.Equal("C", Assert.Single(host.Scene.RootObjects).Name);

        // Awaiting the read itself would rethrow its failure here. The empty continuation
        // completes either way, which leaves the error for LoadScene to report.
        await host.Runtime.ReadAhead("Bad").ContinueWith(_ => { });
        var e = Assert.Throws<SceneFileException>(() => host.Runtime.LoadScene("Bad"));
        Assert.Contains("NoSuchComponent", e.Message);
        Assert.Equal("Two", host.Scene.Name);
    }

    [Fact]
    public async Task A_scene_loaded_again_is_built_from_its_kept_template_until_its_file_changes_or_is_reloaded_from_the_file()
    {
        var host = _content.Host();
        var path = host.Runtime.Content.ScenePath("Two");
        // A file written a moment ago is not kept as a template, so its time is set back a minute.
        // Without this, the check for the same template below would fail.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-1));
        host.Load("Two");
        var first = host.Runtime.Templates.Get(path);
        var firstScene = host.Scene;

        // Loaded again and made ahead: the same template, each time a scene of its own.
        host.Load("Two");
        await host.Runtime.ReadAhead("Two");
        host.Load("Two");
        Assert.Same(first, host.Runtime.Templates.Get(path));
        Assert.NotSame(firstScene, host.Scene);
        // The template is shared but its objects are not: each load builds new ones, so changes in
        // one live scene cannot reach the next.
        Assert.NotSame(firstScene.RootObjects[0], host.Scene.RootObjects[0]);

        // Changed on disk (the same length, written later): read again by its next load.
        _content.Scene("Two", """
            { "objects": [ { "name": "C", "components": [ { "type": "Ticker" } ] } ] }
            """);
        host.Load("Two");
        Assert.Equal("C", Assert.Single(host.Scene.RootObjects).Name);
        var changed = host.Runtime.Templates.Get(path);
        // Only B became C, so the length is the same and the later write time is what gives the
        // change away.
        Assert.NotSame(first, changed);

        // The authors' reload reads the file whatever its time says.
        host.Runtime.ReloadSceneFromFile("Two");
        Assert.NotSame(changed, host.Runtime.Templates.Get(path));
    }

    [Fact]
    public void A_file_written_a_moment_ago_is_not_kept_as_its_clock_may_not_tell_the_next_write_apart()
    {
        var host = _content.Host().Load("Two");
        var path = host.Runtime.Content.ScenePath("Two");
        var written = File.GetLastWriteTimeUtc(path);
        Assert.Equal("B", host.Runtime.Templates.Get(path).Build().RootObjects[0].Name);

        // Written again within the same tick of the file's clock, at the same length.
        _content.Scene("Two", """
            { "objects": [ { "name": "C", "components": [ { "type": "Ticker" } ] } ] }
            """);
        // Time and length now match the first version, so nothing but reading the file again can
        // show C. A template kept from the first Get would still build B.
        File.SetLastWriteTimeUtc(path, written);
        Assert.Equal("C", host.Runtime.Templates.Get(path).Build().RootObjects[0].Name);
    }

    [Fact]
    public void A_bad_scene_file_asked_for_during_a_frame_is_reported_and_leaves_the_current_scene_running()
    {
        var host = _content.Host().Load("One");
        var current = host.Scene;
        host.Frame();
        host.Find("/Switch").Get<SceneSwitcher>().onUpdate = "Bad";

        // Assert.Throws wants exactly this type, so the scene error must come wrapped, with the
        // SceneFileException as its inner exception.
        var e = Assert.Throws<InvalidOperationException>(() => host.Frame());
        Assert.IsType<SceneFileException>(e.InnerException);
        Assert.Contains(host.Log.Errors, m => m.Contains("NoSuchComponent") && m.Contains("Bad.json"));
        // The file's fault says where it is; a stack trace under it once buried it in the log.
        Assert.Contains(host.Log.Errors, m => m.StartsWith("loading scene Bad: ") && m.EndsWith("; the scene shown stays as it was") && !m.Contains('\n'));

        Assert.Same(current, host.Scene);
        Assert.False(current.Find("/A")!.Get<Ticker>().IsDestroyed);
        Rec.Begin();
        host.Frame();
        // The failed frame was number 2 and still counted, so this is 3. There is no A.Start, as A
        // was not rebuilt, and no entry from Switch, as it does not ask for the bad scene a second
        // time.
        Assert.Equal(new[] { "A.Update@3" }, Rec.Log);
    }

    [Fact]
    public void A_missing_scene_file_is_a_scene_file_error_and_the_current_scene_stays()
    {
        var host = _content.Host().Load("One");
        // The exact type is checked, so a plain FileNotFoundException from the file system would
        // fail here.
        var e = Assert.Throws<SceneFileException>(() => host.Runtime.LoadScene("Nowhere"));
        Assert.Contains("Nowhere.json", e.Message);
        Assert.Equal("One", host.Scene.Name);
    }

    [Fact]
    public void Loading_the_same_scene_again_builds_a_fresh_copy()
    {
        var host = _content.Host().Load("Two");
        var first = host.Find("/B").Get<Ticker>();
        host.Load("Two");
        var second = host.Find("/B").Get<Ticker>();
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        // The log runs from the constructor, so it covers both loads. The old copy is disabled and
        // destroyed before the new one wakes, and there is no Start because no frame has run.
        Assert.Equal(new[] { "B.Awake", "B.OnEnable", "B.OnDisable", "B.OnDestroy", "B.Awake", "B.OnEnable" }, Rec.Log);
    }
}
