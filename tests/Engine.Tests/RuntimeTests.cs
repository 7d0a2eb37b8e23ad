/*
 * Pins down how a runtime is bound to its thread and how it drives time, scheduled work, lookup
 * and destruction. Tests build a scene in code, load it into a host and step frames, then read
 * either the components' own counters or the shared Rec.Log. The log is compared whole, so it has
 * to be restarted before each test.
 */
using Engine;
using Engine.Hosting;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class RuntimeTests
{
    public RuntimeTests() => Rec.Begin();

    [Fact]
    public void Each_thread_has_its_own_current_runtime_so_hosts_on_parallel_threads_do_not_mix()
    {
        var failures = new List<string>();
        var threads = Enumerable.Range(0, 4).Select(i => new Thread(() =>
        {
            // An exception that escaped a thread would end the test process, so it is caught here
            // and reported through the shared list, which the threads lock while adding.
            try
            {
                var host = Host();
                host.Load(Scene(Obj("C" + i).With<CurrentChecker>()));
                for (var f = 0; f < 200; f++) host.Frame();
                var checker = host.Find("/C" + i).Get<CurrentChecker>();
                if (checker.updates != 200 || checker.wrong != 0 || !ReferenceEquals(Runtime.Current, host.Runtime))
                    lock (failures) failures.Add($"thread {i}: {checker.updates} updates, {checker.wrong} wrong");
            }
            catch (Exception e)
            {
                lock (failures) failures.Add($"thread {i}: {e}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first means that no thread can still be writing when the list is read without a
        // lock.
        threads.ForEach(t => t.Join());
        Assert.Empty(failures);
    }

    [Fact]
    public void Two_hosts_on_one_thread_each_make_their_runtime_current_while_they_run()
    {
        var one = Host();
        var two = Host();
        one.Load(Scene(Obj("A").With<CurrentChecker>()));
        two.Load(Scene(Obj("B").With<CurrentChecker>()));
        for (var i = 0; i < 3; i++)
        {
            one.Frame();
            // The runtime stays current after its frame has returned, until the other host runs on
            // this thread.
            Assert.Same(one.Runtime, Runtime.Current);
            two.Frame();
            Assert.Same(two.Runtime, Runtime.Current);
        }
        Assert.Equal(0, one.Find("/A").Get<CurrentChecker>().wrong);
        Assert.Equal(0, two.Find("/B").Get<CurrentChecker>().wrong);
    }

    [Fact]
    public void A_thread_without_a_runtime_is_told_so()
    {
        Exception? error = null;
        var t = new Thread(() => error = Record.Exception(() => Runtime.Current));
        t.Start();
        t.Join();
        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void Work_scheduled_by_a_creation_step_at_load_runs_in_the_frames_that_follow()
    {
        var host = Host();
        host.Load(Scene(Obj("E").With<EarlyScheduler>()));
        // The routine's first part already ran during the load, at 0; its next part must wait for
        // a frame.
        Assert.Equal(new[] { "routine.0@0" }, Rec.Log);
        host.Step(0.1f);
        Assert.Equal(new[] { "routine.0@0", "routine.1@1", "Called@6" }, Rec.Log);
    }

    [Fact]
    public void Time_and_frame_count_advance_with_each_frame()
    {
        var host = Host();
        host.Load(Scene(Obj("A")));
        Assert.Equal(0, host.Runtime.FrameCount);
        Assert.Equal(0, host.Runtime.Time);
        host.Runtime.Tick(0.25f);
        host.Runtime.Tick(0.5f);
        Assert.Equal(2, host.Runtime.FrameCount);
        // Time is the sum of the ticks, 0.25 + 0.5, whereas DeltaTime holds the last one alone.
        Assert.Equal(0.75, host.Runtime.Time, 6);
        Assert.Equal(0.5f, host.Runtime.DeltaTime);
    }

    [Fact]
    public void Find_first_active_skips_inactive_objects()
    {
        var host = Host();
        host.Load(Scene(Obj("Off").With<Worker>(w => w.tag = "off").Inactive(), Obj("On").With<Worker>(w => w.tag = "on")));
        Assert.Equal("on", host.Runtime.FindFirstActive<Worker>()!.tag);
        host.Find("/Off").SetActive(true);
        // Off was listed before On, so once active it is the first match again.
        Assert.Equal("off", host.Runtime.FindFirstActive<Worker>()!.tag);
    }

    [Fact]
    public void A_destroy_asked_for_between_frames_happens_at_once()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Probed()));
        host.Runtime.Destroy(host.Find("/A"));
        // No frame is run after the destroy, so the two closing calls must come from Destroy
        // itself.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy" }, Rec.Log);
        Assert.Empty(host.Scene.RootObjects);
    }
}
