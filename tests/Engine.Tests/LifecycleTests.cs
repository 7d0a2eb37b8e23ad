using Engine.Scene;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class LifecycleTests
{
    /// <summary>
    /// Lets tests write a step as a number of frames, such as 3 * HeadlessHostFrame.
    /// </summary>
    private const float HeadlessHostFrame = Engine.Hosting.HeadlessHost.FrameSeconds;

    public LifecycleTests() => Rec.Begin();

    /// <summary>
    /// An object gets both Awake and OnEnable before its children get anything, and one root's
    /// whole tree is finished before the next root begins.
    /// </summary>
    [Fact]
    public void Loading_a_scene_wakes_and_enables_every_active_object_parents_first()
    {
        var host = Host();
        host.Load(Scene(
            Obj("Root", Obj("Child", Obj("Grandchild").Probed()).Probed()).Probed(),
            Obj("Second").Probed()));

        Assert.Equal(new[]
        {
            "Root.Awake", "Root.OnEnable", "Child.Awake", "Child.OnEnable", "Grandchild.Awake", "Grandchild.OnEnable",
            "Second.Awake", "Second.OnEnable",
        }, Rec.Log);
    }

    /// <summary>
    /// Loading alone must not cause a Start. In the first frame all pending Starts run before any
    /// Update, so an Update can rely on what another component's Start prepared.
    /// </summary>
    [Fact]
    public void Every_creation_step_of_a_fresh_scene_runs_before_any_start_and_start_comes_before_the_first_update()
    {
        var host = Host();
        host.Load(Scene(Obj("A", Obj("B").Ticked()).Ticked(), Obj("C").Ticked()));
        Assert.DoesNotContain(Rec.Log, e => e.Contains(".Start"));

        host.Frame();

        var lastAwake = Rec.Log.FindLastIndex(e => e.EndsWith(".Awake"));
        var firstStart = Rec.Log.FindIndex(e => e.EndsWith(".Start"));
        var firstUpdate = Rec.Log.FindIndex(e => e.Contains(".Update"));
        Assert.True(lastAwake < firstStart && firstStart < firstUpdate, string.Join(", ", Rec.Log));
        Assert.Equal(new[] { "A.Start", "B.Start", "C.Start" }, Rec.With(".Start"));
        Assert.Equal(new[] { "A.Update@1", "B.Update@1", "C.Update@1" }, Rec.With(".Update"));
    }

    /// <summary>
    /// StartPendingNow runs the Starts that are due without advancing a frame, so the next update
    /// is still numbered 1 and no Start is repeated.
    /// </summary>
    [Fact]
    public void Starts_run_ahead_of_the_first_frame_when_asked_and_only_once()
    {
        var host = Host();
        host.Load(Scene(Obj("A", Obj("B").Ticked()).Ticked()));

        host.Runtime.StartPendingNow();
        Assert.Equal(new[] { "A.Start", "B.Start" }, Rec.With(".Start"));
        Assert.Empty(Rec.With(".Update"));

        host.Frame();
        Assert.Equal(new[] { "A.Start", "B.Start" }, Rec.With(".Start"));
        Assert.Equal(new[] { "A.Update@1", "B.Update@1" }, Rec.With(".Update"));
    }

    [Fact]
    public void Start_runs_once_and_update_runs_every_frame()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Ticked()));
        host.Step(3 * HeadlessHostFrame);

        Assert.Single(Rec.With("A.Start"));
        Assert.Equal(new[] { "A.Update@1", "A.Update@2", "A.Update@3" }, Rec.With(".Update"));
    }

    /// <summary>
    /// The frame spent inactive still counts, so the first update is numbered 2. Skip(4) drops the
    /// creation calls already checked.
    /// </summary>
    [Fact]
    public void An_object_inactive_at_load_is_woken_only_when_first_activated()
    {
        var host = Host();
        host.Load(Scene(Obj("Off", Obj("Child").Ticked()).Ticked().Inactive()));
        host.Frame();
        Assert.Empty(Rec.Log);

        var off = host.Find("/Off");
        off.SetActive(true);
        Assert.Equal(new[] { "Off.Awake", "Off.OnEnable", "Child.Awake", "Child.OnEnable" }, Rec.Log);
        Assert.True(off.Get<Ticker>().IsAwake);

        host.Frame();
        Assert.Equal(new[] { "Off.Start", "Child.Start", "Off.Update@2", "Child.Update@2" }, Rec.Log.Skip(4));
    }

    /// <summary>
    /// ActiveSelf is the object's own switch, and ActiveInHierarchy also needs its parents to be
    /// active. Waking follows the second, so Child waits even though its own switch is on.
    /// </summary>
    [Fact]
    public void An_active_child_of_an_inactive_parent_is_not_woken_until_the_parent_is_active()
    {
        var host = Host();
        host.Load(Scene(Obj("Parent", Obj("Child").Probed()).Inactive()));
        var child = host.Find("/Parent/Child");
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(child.Get<Probe>().IsAwake);

        host.Find("/Parent").SetActive(true);
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, Rec.Log);
        Assert.True(child.ActiveInHierarchy);
    }

    /// <summary>
    /// Setting the same value twice adds no entry. Frame 2 passes while A is off, so the only
    /// update is number 3. The last pair of changes shows that switching off and on between two
    /// frames still gives both calls.
    /// </summary>
    [Fact]
    public void Each_change_of_active_in_hierarchy_gives_one_enable_or_disable_call_and_awake_and_start_run_once()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Ticked()));
        host.Frame();
        Rec.Begin();
        var a = host.Find("/A");

        a.SetActive(false);
        a.SetActive(false);
        host.Frame();
        a.SetActive(true);
        a.SetActive(true);
        host.Frame();
        a.SetActive(false);
        a.SetActive(true);

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable", "A.Update@3", "A.OnDisable", "A.OnEnable" }, Rec.Log);
    }

    /// <summary>
    /// Off's own switch stays false throughout, so neither change of the parent reaches it, and On
    /// keeps ActiveSelf while its parent is off.
    /// </summary>
    [Fact]
    public void Deactivating_a_parent_disables_only_the_children_that_were_active_and_reactivating_brings_back_those()
    {
        var host = Host();
        host.Load(Scene(Obj("P", Obj("On").Probed(), Obj("Off").Probed().Inactive()).Probed()));
        Rec.Begin();
        var p = host.Find("/P");

        p.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "On.OnDisable" }, Rec.Log);
        Assert.False(host.Find("/P/On").ActiveInHierarchy);
        Assert.True(host.Find("/P/On").ActiveSelf);

        Rec.Begin();
        p.SetActive(true);
        Assert.Equal(new[] { "P.OnEnable", "On.OnEnable" }, Rec.Log);
        Assert.False(host.Find("/P/Off").ActiveInHierarchy);
    }

    /// <summary>
    /// Frame 2 passes with the component off and leaves no update. Coming back brings neither a
    /// second Awake nor a second Start.
    /// </summary>
    [Fact]
    public void Switching_a_component_off_and_on_gives_disable_and_enable_and_stops_its_updates()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Ticked()));
        host.Frame();
        var ticker = host.Find("/A").Get<Ticker>();
        Rec.Begin();

        ticker.Enabled = false;
        host.Frame();
        ticker.Enabled = true;
        host.Frame();

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable", "A.Update@3" }, Rec.Log);
    }

    /// <summary>
    /// Awake depends on the object being active and not on the component's switch; OnEnable, Start
    /// and Update need both. After two frames spent switched off, the first update is number 3.
    /// </summary>
    [Fact]
    public void A_component_disabled_at_load_is_woken_but_not_enabled_started_or_updated_until_switched_on()
    {
        var host = Host();
        host.Load(Scene(Obj("A").With<Ticker>(t => t.Enabled = false)));
        host.Step(2 * HeadlessHostFrame);
        Assert.Equal(new[] { "A.Awake" }, Rec.Log);

        host.Find("/A").Get<Ticker>().Enabled = true;
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Rec.Log);
        host.Frame();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update@3" }, Rec.Log);
    }

    /// <summary>
    /// OnEnable needs the component on and the object active, so it comes with whichever of the two
    /// changes last.
    /// </summary>
    [Fact]
    public void Switching_a_component_on_while_its_object_is_inactive_gives_no_calls()
    {
        var host = Host();
        host.Load(Scene(Obj("A").With<Probe>(p => p.Enabled = false)));
        var a = host.Find("/A");
        a.SetActive(false);
        Rec.Begin();

        a.Get<Probe>().Enabled = true;
        Assert.Empty(Rec.Log);
        a.SetActive(true);
        Assert.Equal(new[] { "A.OnEnable" }, Rec.Log);
    }

    /// <summary>
    /// Start stays due through frames 1 and 2 and runs in frame 3, ahead of that frame's update.
    /// Switching off and on afterwards must not make it due again, so frame 4 has only an update.
    /// </summary>
    [Fact]
    public void Start_runs_only_when_active_and_waits_for_the_object_to_come_back()
    {
        var host = Host();
        host.Load(Scene(Obj("A").Ticked()));
        var a = host.Find("/A");
        a.SetActive(false); // before the first frame: Start is due but the object is off
        host.Step(2 * HeadlessHostFrame);
        Assert.DoesNotContain("A.Start", Rec.Log);

        a.SetActive(true);
        host.Frame();
        a.SetActive(false);
        a.SetActive(true);
        host.Frame();

        Assert.Single(Rec.With("A.Start"));
        Assert.Equal(new[] { "A.Update@3", "A.Update@4" }, Rec.With(".Update"));
        Assert.True(Rec.Log.IndexOf("A.Start") < Rec.Log.IndexOf("A.Update@3"));
    }

    /// <summary>
    /// Later follows Switch in the scene, yet it is not updated in the frame that wakes it. In
    /// frame 3 its Start comes before Switch's update, because Starts run ahead of all updates.
    /// </summary>
    [Fact]
    public void An_object_activated_during_an_update_is_woken_at_once_and_starts_and_updates_from_the_next_frame()
    {
        var host = Host();
        host.Load(Scene(Obj("Switch").Ticked(), Obj("Later").Ticked().Inactive()));
        host.Frame();
        host.Find("/Switch").Get<Ticker>().onNextUpdate = t => t.Runtime.ActiveScene!.Find("/Later")!.SetActive(true);
        Rec.Begin();

        host.Frame();
        Assert.Equal(new[] { "Switch.Update@2", "Later.Awake", "Later.OnEnable" }, Rec.Log);

        host.Frame();
        Assert.Equal(new[] { "Later.Start", "Switch.Update@3", "Later.Update@3" }, Rec.Log.Skip(3));
    }

    /// <summary>
    /// AddChild and AddRoot wake a new tree before they return, parents first as in loading. The
    /// skips drop what was already checked: four creation calls, then four more from the frame.
    /// </summary>
    [Fact]
    public void A_tree_built_in_code_and_attached_to_a_live_scene_is_woken_and_enabled()
    {
        var host = Host();
        host.Load(Scene(Obj("Canvas")));

        var panel = Obj("Panel", Obj("Inner").Ticked()).Ticked();
        host.Find("/Canvas").AddChild(panel);
        Assert.Equal(new[] { "Panel.Awake", "Panel.OnEnable", "Inner.Awake", "Inner.OnEnable" }, Rec.Log);

        host.Frame();
        Assert.Equal(new[] { "Panel.Start", "Inner.Start", "Panel.Update@1", "Inner.Update@1" }, Rec.Log.Skip(4));

        var root = Obj("NewRoot").Probed();
        host.Scene.AddRoot(root);
        Assert.Equal(new[] { "NewRoot.Awake", "NewRoot.OnEnable" }, Rec.Log.Skip(8));
    }

    /// <summary>
    /// Attaching a tree wakes it only if its new parent is active in the hierarchy; otherwise the
    /// parent's activation does it later.
    /// </summary>
    [Fact]
    public void A_tree_attached_under_an_inactive_object_waits_for_activation()
    {
        var host = Host();
        host.Load(Scene(Obj("Off").Inactive()));

        host.Find("/Off").AddChild(Obj("Panel").Probed());
        Assert.Empty(Rec.Log);
        host.Find("/Off").SetActive(true);
        Assert.Equal(new[] { "Panel.Awake", "Panel.OnEnable" }, Rec.Log);
    }

    /// <summary>
    /// Awake and OnEnable come inside AddComponent, while Start waits for the next frame. The log
    /// shows the ticker's tag, T, instead of the object's name.
    /// </summary>
    [Fact]
    public void A_component_added_to_a_live_object_is_woken_and_enabled_at_once_and_started_next_frame()
    {
        var host = Host();
        host.Load(Scene(Obj("A")));
        host.Find("/A").AddComponent(new Ticker { tag = "T" });
        Assert.Equal(new[] { "T.Awake", "T.OnEnable" }, Rec.Log);
        host.Frame();
        Assert.Equal(new[] { "T.Awake", "T.OnEnable", "T.Start", "T.Update@1" }, Rec.Log);
    }

    /// <summary>
    /// Only a change of the active state gives calls: the move from the root to Off disables, the
    /// move to On enables, and Awake is not repeated.
    /// </summary>
    [Fact]
    public void Moving_an_active_object_under_an_inactive_parent_disables_it_and_back_enables_it()
    {
        var host = Host();
        host.Load(Scene(Obj("On"), Obj("Off").Inactive(), Obj("Moved").Probed()));
        Rec.Begin();
        var moved = host.Find("/Moved");

        moved.SetParent(host.Find("/Off"));
        Assert.Equal(new[] { "Moved.OnDisable" }, Rec.Log);
        moved.SetParent(host.Find("/On"));
        Assert.Equal(new[] { "Moved.OnDisable", "Moved.OnEnable" }, Rec.Log);
        Assert.Equal("/On/Moved", ScenePath.Of(moved));
    }

    /// <summary>
    /// HideSelfOnAwake comes first on A and turns it off during its own Awake. The probe beside it
    /// is still woken, but nothing on A is enabled and the walk does not go on to Child. The filter
    /// leaves out the hiding component's own entries.
    /// </summary>
    [Fact]
    public void A_creation_step_that_turns_its_own_object_off_gets_no_enable_call()
    {
        var host = Host();
        host.Load(Scene(Obj("A", Obj("Child").Probed()).With<HideSelfOnAwake>().Probed()));

        Assert.Equal(new[] { "A.Awake" }, Rec.Log.Where(e => !e.StartsWith("hide")));
        Assert.False(host.Find("/A").ActiveSelf);
        Assert.False(host.Find("/A/Child").Get<Probe>().IsAwake);
    }

    /// <summary>
    /// The component's switch is looked at again after Awake, so no OnEnable follows. Switching it
    /// on later gives OnEnable at once and Start in the next frame, with no second Awake.
    /// </summary>
    [Fact]
    public void A_creation_step_that_switches_its_own_component_off_gets_no_enable_call()
    {
        var host = Host();
        host.Load(Scene(Obj("A").With<DisableSelfOnAwake>()));
        host.Frame();
        Assert.Equal(new[] { "DisableSelf.Awake" }, Rec.Log);

        host.Find("/A").Get<DisableSelfOnAwake>().Enabled = true;
        host.Frame();
        Assert.Equal(new[] { "DisableSelf.Awake", "DisableSelf.OnEnable", "DisableSelf.Start" }, Rec.Log);
    }

    /// <summary>
    /// Disabling goes parents first and destroying goes children first, so B is destroyed while A
    /// still exists. All of it is finished before the new scene's first Awake. Never was not woken
    /// and therefore gets neither call.
    /// </summary>
    [Fact]
    public void Replacing_the_scene_disables_and_destroys_the_old_components_that_were_woken()
    {
        var host = Host();
        host.Load(Scene("Old", Obj("A", Obj("B").Probed()).Probed(), Obj("Never").Probed().Inactive()));
        var old = host.Scene;
        Rec.Begin();

        host.Load(Scene("New", Obj("N").Probed()));

        Assert.Equal(new[] { "A.OnDisable", "B.OnDisable", "B.OnDestroy", "A.OnDestroy", "N.Awake", "N.OnEnable" }, Rec.Log);
        Assert.False(old.IsLoaded);
        Assert.True(old.Find("/A")!.Components.Single().IsDestroyed);
        Assert.Null(old.Find("/A")!.GetComponent<Probe>()); // destroyed components are not found
        Assert.Equal("New", host.Scene.Name);
    }

    /// <summary>
    /// Destroy only marks the tree; the calls come after the updates of that frame, parents first
    /// for OnDisable and children first for OnDestroy. Find no longer sees the object once the
    /// frame is over. Skip(7) drops the three updates and four teardown calls.
    /// </summary>
    [Fact]
    public void Destroying_an_object_at_runtime_disables_and_destroys_its_tree_at_the_end_of_the_frame()
    {
        var host = Host();
        host.Load(Scene(Obj("Doomed", Obj("Kid").Ticked()).Ticked(), Obj("Killer").Ticked()));
        host.Frame();
        host.Find("/Killer").Get<Ticker>().onNextUpdate = t => t.Runtime.Destroy(t.Runtime.ActiveScene!.Find("/Doomed")!);
        Rec.Begin();

        host.Frame();
        Assert.Equal(new[]
        {
            "Doomed.Update@2", "Kid.Update@2", "Killer.Update@2",
            "Doomed.OnDisable", "Kid.OnDisable", "Kid.OnDestroy", "Doomed.OnDestroy",
        }, Rec.Log);
        Assert.Null(host.Scene.Find("/Doomed"));

        host.Frame();
        Assert.Equal(new[] { "Killer.Update@3" }, Rec.Log.Skip(7));
    }

    /// <summary>
    /// Until a host loads the scene, switching objects and adding children changes only the tree,
    /// so a scene can be put together without waking anything.
    /// </summary>
    [Fact]
    public void Lifecycle_calls_reach_nothing_before_the_scene_is_loaded()
    {
        var scene = Scene(Obj("A").Probed());
        scene.RootObjects[0].SetActive(false);
        scene.RootObjects[0].SetActive(true);
        scene.RootObjects[0].AddChild(Obj("B").Probed());
        Assert.Empty(Rec.Log);
    }
}
