/*
 * Drives HeadlessHost through small scenes: load one, click by path or step time, then compare
 * what the components wrote to the shared log Rec. A click has to reach the named object through
 * the hit test, or throw and click nothing. A step has to run whole frames and bring errors in
 * game calls to the surface. Because Rec is shared, the constructor empties it before each test.
 */
using Engine.Hosting;
using Engine.Platform;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class HeadlessHostTests
{
    public HeadlessHostTests() => Rec.Begin();

    /// <summary>
    /// Go's centre is the panel's position plus its own: (200 - 30, -100 + 40) = (170, -60). A
    /// click that ignored the parent would miss.
    /// </summary>
    [Fact]
    public void Click_goes_through_the_hit_test_at_the_objects_centre()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas", Obj("Panel", Obj("Go").At(-30, 40, 20, 20).Img().With<ClickProbe>()).At(200, -100, 400, 400))));
        host.Click("/Canvas/Panel/Go");
        Assert.Equal(new[] { "Go.Click" }, Rec.Log);
    }

    /// <summary>
    /// Cover spans x from -10 to 90, so it hides Go's centre at 0 although Go's left part stays
    /// uncovered. The message has to name both the object wanted and the one in the way.
    /// </summary>
    [Fact]
    public void Click_fails_loudly_and_clicks_nothing_when_something_else_lies_on_top()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas",
            Obj("Go").At(0, 0, 100, 100).Img().With<ClickProbe>(),
            Obj("Cover").At(40, 0, 100, 100).Img().With<ClickProbe>())));

        var e = Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Go"));
        Assert.Contains("/Canvas/Go", e.Message);
        Assert.Contains("/Canvas/Cover", e.Message);
        Assert.Empty(Rec.Log);
    }

    /// <summary>
    /// Label is the object hit, but it has no handler, so the click climbs to Go, which is the
    /// object asked for.
    /// </summary>
    [Fact]
    public void Click_accepts_a_decoration_child_on_top_whose_click_reaches_the_same_handler()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas", Obj("Go", Obj("Label").At(0, 0, 80, 20).Img()).At(0, 0, 100, 100).Img().With<ClickProbe>())));
        host.Click("/Canvas/Go");
        Assert.Equal(new[] { "Go.Click" }, Rec.Log);
    }

    /// <summary>
    /// Unlike a plain label, Badge would take the click itself and Go would never get it, so the
    /// host has to refuse.
    /// </summary>
    [Fact]
    public void Click_fails_when_a_child_with_its_own_handler_covers_the_centre()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas", Obj("Go", Obj("Badge").At(0, 0, 20, 20).Img().With<ClickProbe>())
            .At(0, 0, 100, 100).Img().With<ClickProbe>())));

        var e = Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Go"));
        Assert.Contains("/Canvas/Go/Badge", e.Message);
        Assert.Empty(Rec.Log);
    }

    /// <summary>
    /// The messages tell three failures apart: Hidden exists but is inactive, Nope does not exist,
    /// and Bare is active with a handler but has no image for the hit test to find.
    /// </summary>
    [Fact]
    public void Click_fails_on_an_object_that_is_not_shown_missing_or_has_nothing_that_takes_clicks()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas",
            Obj("Hidden").At(0, 0, 100, 100).Img().With<ClickProbe>().Inactive(),
            Obj("Bare").At(300, 0, 10, 10).With<ClickProbe>())));

        Assert.Contains("not shown", Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Hidden")).Message);
        Assert.Contains("No object", Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Nope")).Message);
        Assert.Contains("hits nothing", Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Bare")).Message);
        Assert.Empty(Rec.Log);
    }

    /// <summary>
    /// Half a second is 30 frames. Zero still runs one, giving 31, and 1.01 frames is rounded up to
    /// two, giving 33.
    /// </summary>
    [Fact]
    public void Step_runs_whole_frames_of_a_sixtieth_of_a_second_and_at_least_one()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Ticked()));
        host.Step(0.5f);
        Assert.Equal(30, host.Runtime.FrameCount);
        host.Step(0);
        Assert.Equal(31, host.Runtime.FrameCount);
        host.Step(1.01f / 60);
        Assert.Equal(33, host.Runtime.FrameCount);
        Assert.Equal(33, Rec.With(".Update").Count);
    }

    [Fact]
    public void An_error_in_a_game_call_fails_the_step_unless_errors_are_allowed()
    {
        var host = Host();
        host.Load(Scene(Obj("W").With<Worker>()));
        host.Find("/W").Get<Worker>().Invoke(nameof(Worker.Boom), 0);

        var e = Assert.Throws<InvalidOperationException>(() => host.Step(0.1f));
        Assert.Contains("boom from W", e.Message);
        Assert.Equal(1, host.Runtime.FrameCount); // the step stops at the frame that failed

        host.AllowErrors = true;
        host.Find("/W").Get<Worker>().Invoke(nameof(Worker.Boom), 0);
        host.Step(0.1f);
        // Boom has been invoked twice by now, yet one entry is expected: the error that Step
        // already threw must not linger in the list.
        Assert.Single(host.Errors);
        Assert.Contains(host.Log.Errors, m => m.Contains("Worker.Boom") && m.Contains("boom from W"));
    }

    /// <summary>
    /// The runtime must use the host's own store and device, so that a test can inspect through the
    /// host what the game did through the runtime.
    /// </summary>
    [Fact]
    public void The_host_brings_recording_seams_and_a_memory_store()
    {
        var host = new HeadlessHost(contentRoot: Path.GetTempPath(), language: SystemLanguage.English);
        Assert.Equal(SystemLanguage.English, host.Runtime.Device.SystemLanguage);
        Assert.Same(host.Store, host.Runtime.Store);
        host.Runtime.Device.OpenUrl("https://example.com");
        Assert.Equal(new[] { "https://example.com" }, host.Device.OpenedUrls);
    }
}
