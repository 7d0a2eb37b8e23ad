/*
 * Checks that an exception from game code stays inside the call that threw it, while the work
 * around it goes on. Each test loads a small scene into a HeadlessHost, makes a component, handler
 * or routine throw, and looks at what still ran. Rec holds the calls in the order they happened,
 * _host.Errors the exceptions, and _host.Log the messages that name the culprit. Rec is static and
 * outlives a test, so the constructor starts it afresh, which xUnit runs before each one.
 */
using System.Collections;
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Timing;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class ErrorHandlingTests
{
    private readonly HeadlessHost _host = Host();

    public ErrorHandlingTests()
    {
        Rec.Begin();
        // The tests here provoke errors on purpose, so the host is told to allow them before any
        // scene is loaded.
        _host.AllowErrors = true;
    }

    [Fact]
    public void An_update_that_throws_is_logged_and_the_other_updates_and_later_frames_go_on()
    {
        // Bad stands between A and B, so B's entries prove that the round of updates went on past
        // the throw.
        _host.Load(Scene(Obj("A").Ticked(), Obj("Bad").With<Thrower>(t => t.inUpdate = true), Obj("B").Ticked()));
        _host.Step(2 * HeadlessHost.FrameSeconds);

        Assert.Equal(new[] { "A.Update@1", "B.Update@1", "A.Update@2", "B.Update@2" }, Rec.With(".Update@"));
        // Two frames give two errors: a component that threw is not switched off but called again
        // in the next frame.
        Assert.Equal(2, _host.Errors.Count);
        Assert.All(_host.Errors, e => Assert.Equal("Update", e.Message));
        Assert.Equal(2, _host.Log.Errors.Count(m => m.Contains("Thrower.Update on Bad")));
    }

    [Fact]
    public void A_creation_step_that_throws_does_not_stop_the_rest_of_the_scene_from_waking()
    {
        _host.Load(Scene(Obj("Root", Obj("Bad").With<Thrower>(t => t.inAwake = true).Probed(), Obj("After").Probed()).Probed()));

        // The probe on Bad itself wakes too, so the throw costs neither the other components of
        // the same object nor the sibling after it.
        Assert.Equal(new[] { "Root.Awake", "Root.OnEnable", "Bad.Awake", "Bad.OnEnable", "After.Awake", "After.OnEnable" }, Rec.Log);
        Assert.Single(_host.Errors);
        Assert.Contains(_host.Log.Errors, m => m.Contains("Thrower.Awake on /Root/Bad"));
    }

    [Fact]
    public void An_enable_call_that_throws_inside_SetActive_does_not_reach_the_caller_or_stop_the_children()
    {
        // P is loaded inactive, so Kid is not woken by Load but inside SetActive, in the same call
        // in which P's OnEnable throws.
        _host.Load(Scene(Obj("P", Obj("Kid").Probed()).With<Thrower>(t => t.inOnEnable = true).Inactive()));
        _host.Find("/P").SetActive(true);
        Assert.Equal(new[] { "Kid.Awake", "Kid.OnEnable" }, Rec.Log);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void Disable_and_destroy_calls_that_throw_do_not_stop_a_scene_load()
    {
        _host.Load(Scene("Old", Obj("Bad", Obj("Kid").Probed()).With<Thrower>(t => { t.inOnDisable = true; t.inOnDestroy = true; }), Obj("Other").Probed()));
        // Starts the record again, so that the waking of the old scene does not appear in the list
        // compared below.
        Rec.Begin();
        _host.Load(Scene("New", Obj("N").Probed()));

        Assert.Equal(new[] { "Kid.OnDisable", "Kid.OnDestroy", "Other.OnDisable", "Other.OnDestroy", "N.Awake", "N.OnEnable" }, Rec.Log);
        // Bad throws twice, once in OnDisable and once in OnDestroy: the first failure does not
        // spare it the second call.
        Assert.Equal(2, _host.Errors.Count);
        Assert.Equal("New", _host.Scene.Name);
    }

    [Fact]
    public void A_start_that_throws_still_counts_as_started_and_updates_follow()
    {
        _host.Load(Scene(Obj("Bad").With<Thrower>(t => t.inStart = true)));
        _host.Step(3 * HeadlessHost.FrameSeconds);
        Assert.Single(_host.Errors);
        // Three frames give three updates, the first in the same frame as the failed Start, and
        // the single error shows that Start is not tried again.
        Assert.Equal(3, Rec.With("Thrower.Update").Count);
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_and_the_other_handlers_still_get_the_click()
    {
        _host.Load(Scene(Obj("Go").At(0, 0, 100, 100).Img()
            .With<ClickProbe>(p => { p.tag = "first"; p.then = () => throw new InvalidOperationException("click"); })
            .With<ClickProbe>(p => p.tag = "second")));

        _host.Runtime.Click(Vector2.Zero);
        // The first probe is on record although it throws, since it notes the click before it runs
        // its action; the second sits on the same object and comes after it.
        Assert.Equal(new[] { "first.Click", "second.Click" }, Rec.Log);
        Assert.Single(_host.Errors);
        Assert.Contains(_host.Log.Errors, m => m.Contains("click on /Go"));
    }

    [Fact]
    public void A_named_call_that_throws_is_logged_and_the_work_due_after_it_still_runs()
    {
        _host.Load(Scene(Obj("W").With<Worker>()));
        var w = _host.Find("/W").Get<Worker>();
        // Boom and A fall due at the same moment and Boom was asked for first, so A's entry, in
        // frame 6, shows that the throw did not end the round of due calls.
        w.Invoke(nameof(Worker.Boom), 0.1f);
        w.Invoke(nameof(Worker.A), 0.1f);
        _host.Step(0.1f);
        Assert.Equal(new[] { "W.A@6" }, Rec.Log);
        Assert.Single(_host.Errors);
        Assert.IsType<InvalidOperationException>(_host.Errors[0]); // the reflection wrapper is taken off
    }

    [Fact]
    public void A_routine_that_throws_ends_there_and_a_routine_waiting_on_it_goes_on()
    {
        _host.Load(Scene(Obj("W").With<Worker>()));
        var w = _host.Find("/W").Get<Worker>();

        IEnumerator Failing()
        {
            // The wait moves the throw into a later step of the scheduler, so it does not happen
            // inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("routine");
        }
        IEnumerator Waiting()
        {
            yield return w.StartCoroutine(Failing());
            Rec.Add("waiter went on");
        }

        w.StartCoroutine(Waiting());
        _host.Step(0.1f);
        Assert.Equal(new[] { "waiter went on" }, Rec.Log);
        Assert.Single(_host.Errors);
        // Neither the failed routine nor the one that waited for it may be left in the scheduler.
        Assert.Equal(0, _host.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_routine_that_throws_before_its_first_wait_is_reported_and_the_caller_goes_on()
    {
        _host.Load(Scene(Obj("W").With<Worker>()));
        IEnumerator Failing()
        {
            throw new InvalidOperationException("at once");
#pragma warning disable CS0162
            // Never reached, but the yield makes Failing an iterator. Without it the exception
            // would come from the call Failing() itself, before StartCoroutine had begun.
            yield break;
#pragma warning restore CS0162
        }

        var routine = _host.Find("/W").Get<Worker>().StartCoroutine(Failing());
        Rec.Add("caller went on");
        Assert.Equal(new[] { "caller went on" }, Rec.Log);
        // StartCoroutine runs a routine up to its first wait before it returns, so the failure has
        // already happened here, and the caller still gets a routine, marked as done.
        Assert.True(routine!.IsDone);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void A_key_handler_that_throws_is_logged_and_the_other_handlers_get_the_key()
    {
        _host.Load(Scene(Obj("A")));
        // A plain event call stops at the first handler that throws, so the second handler's entry
        // proves that the handlers are called one by one.
        _host.Runtime.KeyPressed += _ => throw new InvalidOperationException("key");
        _host.Runtime.KeyPressed += k => Rec.Add($"key {k}");
        _host.Runtime.PressKey(Engine.Input.GameKey.Back);
        Assert.Equal(new[] { "key Back" }, Rec.Log);
        Assert.Single(_host.Errors);
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("key Back"));
    }
}
