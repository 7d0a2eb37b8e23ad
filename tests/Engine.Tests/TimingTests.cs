using System.Collections;
using Engine.Hosting;
using Engine.Platform;
using Engine.Timing;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class TimingTests
{
    private const float Frame = HeadlessHost.FrameSeconds;
    private readonly HeadlessHost _host = Host();

    public TimingTests()
    {
        Rec.Begin();
        _host.Load(Scene(
            Obj("W").With<Worker>(),
            Obj("Parent", Obj("Kid").With<Worker>()),
            Obj("Ticker").Ticked()));
        // Clears what loading recorded, such as the ticker's own lifecycle calls, so that tests
        // can compare the whole record.
        Rec.Begin();
    }

    /// <summary>A wait of one frame (yield return null), typed so that it passes as one wait.</summary>
    private static readonly object? NextFrame = null;

    /// <summary>What the test's own objects recorded, without the ticker's every-frame lines.</summary>
    private static List<string> Log => Rec.Log.Where(e => !e.StartsWith("Ticker.")).ToList();

    private Worker W => _host.Find("/W").Get<Worker>();
    private Worker Kid => _host.Find("/Parent/Kid").Get<Worker>();
    private long FrameNo => _host.Runtime.FrameCount;

    /// <summary>
    /// Records one entry at the start and one after each wait, so n waits give n + 1 entries. As an
    /// iterator it runs nothing when called; "name.0" appears only once the scheduler takes its
    /// first step.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        Rec.Add($"{name}.0@{_host.Runtime.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Rec.Add($"{name}.{i + 1}@{_host.Runtime.FrameCount}");
        }
    }

    // ---- routines ----

    [Fact]
    public void A_routine_runs_up_to_its_first_wait_inside_the_start_call()
    {
        var routine = W.StartCoroutine(Steps("r", new WaitForSeconds(1)));
        Assert.Equal(new[] { "r.0@0" }, Log);
        Assert.NotNull(routine);
        Assert.True(routine!.IsRunning);
    }

    [Fact]
    public void A_routine_with_no_wait_finishes_inside_the_start_call()
    {
        var routine = W.StartCoroutine(Steps("r"));
        Assert.Equal(new[] { "r.0@0" }, Log);
        Assert.True(routine!.IsDone);
        // A routine that never waits must leave no entry behind in the queue.
        Assert.Equal(0, _host.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_timed_wait_resumes_once_its_seconds_have_passed_and_not_before()
    {
        W.StartCoroutine(Steps("r", new WaitForSeconds(0.5f), new WaitForSeconds(0.25f)));
        _host.Step(0.5f - Frame); // 29 frames: just short
        Assert.Equal(new[] { "r.0@0" }, Log);
        _host.Frame();
        Assert.Equal(new[] { "r.0@0", "r.1@30" }, Log);
        // The second wait counts from the frame in which the first one ended: 30 + 15 = 45.
        _host.Step(0.25f);
        Assert.Equal(new[] { "r.0@0", "r.1@30", "r.2@45" }, Log);
    }

    [Fact]
    public void A_wait_shorter_than_a_frame_resumes_on_the_next_frame()
    {
        W.StartCoroutine(Steps("r", new WaitForSeconds(0.001f)));
        _host.Frame();
        Assert.Equal(new[] { "r.0@0", "r.1@1" }, Log);
    }

    [Fact]
    public void A_wait_of_null_or_zero_resumes_on_a_later_frame_each_time()
    {
        W.StartCoroutine(Steps("r", NextFrame, new WaitForSeconds(0), NextFrame));
        Assert.Equal(new[] { "r.0@0" }, Log);
        _host.Step(3 * Frame);
        Assert.Equal(new[] { "r.0@0", "r.1@1", "r.2@2", "r.3@3" }, Log);
    }

    [Fact]
    public void A_wait_of_zero_started_during_a_frame_never_resumes_inside_that_frame()
    {
        // Started from an update and, through a named call, from delayed work: both in frame 1.
        _host.Find("/Ticker").Get<Ticker>().onNextUpdate = _ => W.StartCoroutine(Steps("fromUpdate", NextFrame, new WaitForSeconds(0)));
        W.Invoke(nameof(Worker.InvokeAgain), 0); // runs in frame 1 and asks for A in 0 s

        _host.Frame();
        // Updates come before delayed work in a frame, so the routine starts ahead of the named
        // call.
        Assert.Equal(new[] { "Ticker.Start", "Ticker.Update@1", "fromUpdate.0@1", "W.InvokeAgain@1" }, Rec.Log);

        _host.Frame();
        // Skips the four entries of frame 1, checked above; the next check skips these three as
        // well.
        Assert.Equal(new[] { "Ticker.Update@2", "fromUpdate.1@2", "W.A@2" }, Rec.Log.Skip(4));
        _host.Frame();
        Assert.Equal(new[] { "Ticker.Update@3", "fromUpdate.2@3" }, Rec.Log.Skip(7));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object_and_its_body_does_not_run()
    {
        _host.Find("/Parent").SetActive(false);
        var routine = Kid.StartCoroutine(Steps("r", NextFrame));
        Assert.Null(routine);
        Assert.Empty(Log);
        Assert.Contains(_host.Log.Messages(LogLevel.Warning), m => m.Contains("Kid"));
        // Switching the parent on afterwards shows that the start was refused and not merely put
        // off.
        _host.Find("/Parent").SetActive(true);
        _host.Step(3 * Frame);
        Assert.DoesNotContain(Log, e => e.StartsWith("r."));
    }

    [Fact]
    public void A_routine_may_start_on_a_switched_off_component_of_an_active_object()
    {
        W.Enabled = false;
        W.StartCoroutine(Steps("r", NextFrame));
        _host.Frame();
        Assert.Equal(new[] { "r.0@0", "r.1@1" }, Log);
    }

    [Fact]
    public void A_routine_is_abandoned_when_its_object_goes_inactive_and_does_not_come_back_with_it()
    {
        var routine = W.StartCoroutine(Steps("r", NextFrame, NextFrame))!;
        // Brings the routine to its second wait, so it is dropped halfway and "r.2" must not
        // appear.
        _host.Frame();
        _host.Find("/W").SetActive(false);
        Assert.True(routine.IsAbandoned);
        _host.Find("/W").SetActive(true);
        _host.Step(5 * Frame);
        Assert.Equal(new[] { "r.0@0", "r.1@1" }, Log);
    }

    [Fact]
    public void A_routine_is_abandoned_when_an_ancestor_goes_inactive()
    {
        Kid.StartCoroutine(Steps("r", new WaitForSeconds(0.1f)));
        // Off and on again with no frame between. The routine must be dropped at the moment of
        // switching off; a check of the active state when the wait falls due would find the object
        // active and miss it.
        _host.Find("/Parent").SetActive(false);
        _host.Find("/Parent").SetActive(true);
        _host.Step(0.5f);
        Assert.Equal(new[] { "r.0@0" }, Log);
    }

    [Fact]
    public void Switching_the_component_off_alone_keeps_its_routines_going()
    {
        W.StartCoroutine(Steps("r", new WaitForSeconds(0.1f), NextFrame));
        W.Enabled = false;
        // Six frames for the 0.1 s, then one more for the null wait.
        _host.Step(0.2f);
        Assert.Equal(new[] { "r.0@0", "r.1@6", "r.2@7" }, Log);
    }

    [Fact]
    public void A_routine_of_a_switched_off_component_is_abandoned_when_its_object_goes_inactive()
    {
        var routine = W.StartCoroutine(Steps("r", new WaitForSeconds(0.1f)))!;
        // The component is off before its object is, so dropping its routines cannot depend on the
        // component going from on to off.
        W.Enabled = false;
        _host.Find("/W").SetActive(false);
        Assert.True(routine.IsAbandoned);
        _host.Find("/W").SetActive(true);
        _host.Step(0.5f);
        Assert.Equal(new[] { "r.0@0" }, Log);
    }

    [Fact]
    public void A_routine_is_abandoned_when_its_host_is_destroyed()
    {
        W.StartCoroutine(Steps("r", new WaitForSeconds(0.1f)));
        _host.Runtime.Destroy(_host.Find("/W"));
        _host.Step(0.5f);
        Assert.Equal(new[] { "r.0@0" }, Log);
    }

    [Fact]
    public void A_routine_started_again_after_reactivation_runs_normally()
    {
        W.StartCoroutine(Steps("old", NextFrame));
        // Only the routine that was running at the switch-off is lost; the object can host new
        // ones as soon as it is active again.
        _host.Find("/W").SetActive(false);
        _host.Find("/W").SetActive(true);
        W.StartCoroutine(Steps("new", NextFrame));
        _host.Frame();
        Assert.Equal(new[] { "old.0@0", "new.0@0", "new.1@1" }, Log);
    }

    [Fact]
    public void A_routine_may_yield_a_nested_routine_and_another_running_routine()
    {
        // Waits first on a bare enumerator, then on a routine already started. Both run to their
        // first wait at once, and the outer one goes on in the same frame in which the nested one
        // ends, hence three entries at frame 1.
        IEnumerator Outer()
        {
            Rec.Add($"outer.0@{FrameNo}");
            yield return Steps("nested", NextFrame);
            Rec.Add($"outer.1@{FrameNo}");
            yield return W.StartCoroutine(Steps("other", new WaitForSeconds(0.1f)));
            Rec.Add($"outer.2@{FrameNo}");
        }
        W.StartCoroutine(Outer());
        _host.Step(0.2f);

        Assert.Equal(new[] { "outer.0@0", "nested.0@0", "nested.1@1", "outer.1@1", "other.0@1" }, Log.Take(5));
        // Started in frame 1 with 0.1 s to wait, so it ends in frame 7. IndexOf gives -1 when the
        // entry is missing, which the next line catches.
        var otherDone = Log.IndexOf("other.1@7");
        Assert.True(otherDone > 0, string.Join(", ", Log));
        // Only the order is fixed here, not the frame in which the outer routine resumes.
        Assert.True(Log.FindIndex(e => e.StartsWith("outer.2")) > otherDone);
    }

    [Fact]
    public void Finished_routines_leave_nothing_in_the_queue()
    {
        for (var i = 0; i < 10; i++) W.StartCoroutine(Steps("r" + i, NextFrame));
        _host.Step(3 * Frame);
        Assert.Equal(0, _host.Runtime.Scheduler.PendingCount);
    }

    // ---- named calls ----

    [Fact]
    public void A_named_call_runs_once_after_its_seconds()
    {
        W.Invoke(nameof(Worker.A), 0.5f);
        _host.Step(0.5f - Frame);
        Assert.Empty(Log);
        _host.Frame();
        Assert.Equal(new[] { "W.A@30" }, Log);
        // One more second shows that the call does not repeat.
        _host.Step(1);
        Assert.Single(Log);
    }

    [Fact]
    public void A_named_call_of_zero_seconds_made_between_frames_runs_in_the_next_frame_not_at_once()
    {
        W.Invoke(nameof(Worker.A), 0);
        Assert.Empty(Log);
        _host.Frame();
        Assert.Equal(new[] { "W.A@1" }, Log);
    }

    [Fact]
    public void A_named_call_of_zero_seconds_made_during_a_frame_runs_in_the_next_frame()
    {
        // The callback runs in the update of frame 1, before that frame's delayed work, so a call
        // due at once could slip into the same frame. It must wait for frame 2.
        _host.Find("/Ticker").Get<Ticker>().onNextUpdate = _ => W.Invoke(nameof(Worker.A), 0);
        _host.Frame();
        Assert.DoesNotContain("W.A@1", Log);
        _host.Frame();
        Assert.Contains("W.A@2", Log);
    }

    [Fact]
    public void A_named_call_runs_even_when_its_object_is_inactive_or_its_component_switched_off()
    {
        // Unlike routines, named calls outlive the switching off of their object; only destroying
        // the component drops them, as a later test shows.
        Kid.Invoke(nameof(Worker.A), 0.1f);
        W.Invoke(nameof(Worker.B), 0.1f);
        _host.Find("/Parent").SetActive(false);
        W.Enabled = false;
        _host.Step(0.1f);
        Assert.Equal(new[] { "Kid.A@6", "W.B@6" }, Log);
    }

    [Fact]
    public void A_named_call_can_be_made_on_an_inactive_object()
    {
        _host.Find("/Parent").SetActive(false);
        Kid.Invoke(nameof(Worker.A), 0.1f);
        _host.Step(0.1f);
        Assert.Equal(new[] { "Kid.A@6" }, Log);
    }

    [Fact]
    public void A_named_call_finds_non_public_methods()
    {
        // Given as a literal because nameof cannot reach a private method from here.
        W.Invoke("Secret", 0);
        _host.Frame();
        Assert.Equal(new[] { "W.Secret@1" }, Log);
    }

    [Fact]
    public void A_named_call_to_a_missing_method_is_logged_as_an_error()
    {
        // Asking for an unknown name does not throw; the error is looked for in the log once the
        // call has come due.
        W.Invoke("NoSuchMethod", 0);
        _host.Frame();
        Assert.Contains(_host.Log.Errors, m => m.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_named_call_is_dropped_when_its_component_is_destroyed()
    {
        W.Invoke(nameof(Worker.A), 0.1f);
        // The second call is a control: it shows that destroying one object leaves the work of
        // others in place.
        Kid.Invoke(nameof(Worker.A), 0.1f);
        _host.Runtime.Destroy(_host.Find("/W"));
        _host.Step(0.5f);
        Assert.Equal(new[] { "Kid.A@6" }, Log);
    }

    // ---- one queue ----

    [Fact]
    public void Work_due_at_the_same_moment_runs_in_the_order_it_was_scheduled_whatever_its_kind()
    {
        W.Invoke(nameof(Worker.A), 0.5f);
        Kid.StartCoroutine(Steps("r", new WaitForSeconds(0.5f)));
        Kid.Invoke(nameof(Worker.B), 0.5f);
        W.StartCoroutine(Steps("s", new WaitForSeconds(0.5f)));
        W.Invoke(nameof(Worker.C), 0.5f);
        // Drops the "r.0" and "s.0" entries written by the start calls. What remains alternates
        // between the two objects and the two kinds of work, so grouping by either would fail.
        Rec.Begin();

        _host.Step(0.5f);

        Assert.Equal(new[] { "W.A@30", "r.1@30", "Kid.B@30", "s.1@30", "W.C@30" }, Log);
    }

    [Fact]
    public void Work_due_at_the_same_moment_keeps_its_scheduling_order_when_it_was_scheduled_at_different_times()
    {
        // A at 0 s for 0.3 s, B at 0.1 s for 0.2 s: both are due at 0.3 s. The clock is a sum of
        // 1/60 s frames, so the two due times differ in their last bits; A was scheduled first.
        W.Invoke(nameof(Worker.A), 0.3f);
        _host.Step(0.1f);
        W.Invoke(nameof(Worker.B), 0.2f);
        _host.Step(0.1f);
        // Started at 0.2 s for 0.1 s, so this third piece of work is due at 0.3 s too, in frame
        // 18.
        Kid.StartCoroutine(Steps("r", new WaitForSeconds(0.1f)));
        Rec.Begin();

        // Nine frames, from 12 to 21, which leaves room on both sides of frame 18. Ordering by the
        // raw due times could swap the entries; times this close must count as equal and fall back
        // to scheduling order.
        _host.Step(0.15f);

        Assert.Equal(new[] { "W.A@18", "W.B@18", "r.1@18" }, Log);
    }

    [Fact]
    public void Earlier_due_work_runs_first_within_a_frame()
    {
        // Both fall due inside the first frame of about 0.0167 s and are asked for in reverse, so
        // due time must win over scheduling order.
        W.Invoke(nameof(Worker.A), 0.012f);
        W.Invoke(nameof(Worker.B), 0.004f);
        _host.Frame();
        Assert.Equal(new[] { "W.B@1", "W.A@1" }, Log);
    }

    [Fact]
    public void Work_runs_after_the_updates_of_its_frame()
    {
        W.Invoke(nameof(Worker.A), 0);
        _host.Frame();
        Assert.Equal(new[] { "Ticker.Start", "Ticker.Update@1", "W.A@1" }, Rec.Log);
    }

    [Fact]
    public void Step_advances_the_clock_in_sixtieths_of_a_second()
    {
        var before = _host.Runtime.FrameCount;
        _host.Step(1f);
        Assert.Equal(60, _host.Runtime.FrameCount - before);
        // Compared to four decimals because the clock is a sum of sixty rounded steps.
        Assert.Equal(1.0, _host.Runtime.Time, 4);
        Assert.Equal(Frame, _host.Runtime.DeltaTime);
        // A step shorter than a frame still runs one whole frame, hence 61.
        _host.Step(0.001f);
        Assert.Equal(61, _host.Runtime.FrameCount - before);
    }
}
