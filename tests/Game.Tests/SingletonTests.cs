/*
 * Checks how a singleton component is found through its static Instance and InstanceIfAny, when
 * its Init runs, and which errors a missing or second one leaves in the log. The tests load a
 * scene into a headless host from Hosts and then ask the static property. That lookup answers for
 * the runtime current on the thread, so a newly made host changes the answer and the order in
 * which hosts are made matters. Reloading a scene destroys the old component, and the next lookup
 * has to reach its replacement.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Scene;
using Game.Core;
using Game.MainScene;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class SingletonTests
{
    [Fact]
    public void Instance_is_the_first_active_component_of_the_type()
    {
        var host = Hosts.WithMain();
        Assert.Same(host.Find("/Managers").GetComponent<Flg>(), Flg.Instance);
        Assert.Same(Flg.Instance, Flg.Instance);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void After_a_reload_Instance_returns_the_new_component_and_runs_its_Init_once()
    {
        var host = Hosts.WithMain();
        // Asking before the reload makes this the component already found and set up, so the later
        // lookup has to let go of it.
        var old = InitProbe.Instance!;
        Assert.Equal(1, old.InitCount);

        host.Load("Main");
        var fresh = InitProbe.Instance!;
        Assert.NotSame(old, fresh);
        Assert.True(old.IsDestroyed);
        Assert.Same(host.Find("/Managers").GetComponent<InitProbe>(), fresh);
        Assert.Same(fresh, InitProbe.Instance);
        Assert.Equal(1, fresh.InitCount);
        // Read from the destroyed component: its count is still 1, so the reload did not run Init
        // on it again.
        Assert.Equal(1, old.InitCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_reload_asked_for_during_a_frame_is_found_again_too()
    {
        var host = Hosts.WithMain();
        var old = Flg.Instance!;
        // The load is asked for from a coroutine of the very component that the reload destroys.
        // Nothing has changed until Frame runs, so the assertions must come after it.
        old.StartCoroutine(old.DelayMethod(0f, () => host.Runtime.LoadScene("Main")));
        host.Frame();
        Assert.NotSame(old, Flg.Instance);
        Assert.False(Flg.Instance!.IsDestroyed);
    }

    [Fact]
    public void Init_runs_once_per_component_however_often_Instance_is_asked()
    {
        Hosts.WithMain();
        for (var i = 0; i < 5; i++) Assert.NotNull(InitProbe.Instance);
        Assert.Equal(1, InitProbe.Instance!.InitCount);
        // A direct call after the lookups must leave the count at 1, since Instance has already
        // done the set-up.
        InitProbe.Instance.InitIfNeeded();
        Assert.Equal(1, InitProbe.Instance.InitCount);
        Assert.True(InitProbe.Instance.IsInitialized);
    }

    [Fact]
    public void A_missing_singleton_is_logged_as_nothing()
    {
        var host = Hosts.WithComponents(new PlainProbe());
        Assert.Null(Flg.Instance);
        Assert.Equal(new[] { "Flg is nothing" }, host.Log.Errors);
    }

    [Fact]
    public void A_host_looking_for_a_missing_singleton_every_frame_logs_nothing()
    {
        var host = Hosts.WithComponents(new PlainProbe());
        // Instance would log "Flg is nothing" here, as the test above shows; InstanceIfAny gives
        // the same null silently, which suits a caller that polls.
        for (var frame = 0; frame < 3; frame++) Assert.Null(Flg.InstanceIfAny);
        Assert.Empty(host.Log.Errors);

        // The new host becomes the current one, so the same property now finds a component: the
        // earlier null is not remembered.
        Hosts.WithComponents(new Flg());
        Assert.NotNull(Flg.InstanceIfAny);
    }

    [Fact]
    public void A_singleton_on_an_inactive_object_is_not_found()
    {
        var host = Hosts.New();
        var scene = new Scene("Code", new Vector2(800, 1280));
        var hidden = new SceneObject("Hidden");
        // Switched off before the scene is loaded, so the component is never on an active object.
        hidden.SetActive(false);
        hidden.AddComponent(new Flg());
        scene.AddRoot(hidden);
        host.Load(scene);
        Assert.Null(Flg.Instance);
        Assert.Contains("Flg is nothing", host.Log.Errors);
    }

    [Fact]
    public void A_second_singleton_is_reported_as_duplicated_and_both_stay()
    {
        var host = Hosts.New().Load("TwoFlags");
        Assert.Equal(new[] { "Flg is duplicated" }, host.Log.Errors);
        var second = host.Find("/Second").GetComponent<Flg>()!;
        Assert.False(second.IsDestroyed);
        Assert.True(second.Enabled);
        // The duplicate is only reported, and lookup keeps giving the component of the first root.
        Assert.Same(host.Find("/First").GetComponent<Flg>(), Flg.Instance);
    }

    [Fact]
    public void Main_has_its_own_creation_step_so_no_duplicate_is_reported()
    {
        var scene = new Scene("Code", new Vector2(800, 1280));
        scene.AddRoot(new SceneObject("Managers")).AddComponent(new Flg());
        var host = Hosts.New();
        host.AllowErrors = true; // Main's creation step expects the whole room; only the duplicate check matters here
        scene.AddRoot(new SceneObject("FirstMain")).AddComponent(new Main());
        scene.AddRoot(new SceneObject("SecondMain")).AddComponent(new Main());
        host.Load(scene);
        // Only this message is ruled out, because Main's creation step may log other errors in so
        // bare a scene.
        Assert.DoesNotContain("Main is duplicated", host.Log.Errors);
        Assert.Same(host.Find("/FirstMain").GetComponent<Main>(), Main.Instance);
    }

    [Fact]
    public void A_singleton_added_later_is_checked_when_it_is_created()
    {
        var host = Hosts.WithMain();
        // The fixture scene already holds a DelayManager. The check runs as the component is added
        // to the loaded scene, without a frame in between.
        host.Find("/EventSystem").AddComponent(new DelayManager());
        Assert.Equal(new[] { "DelayManager is duplicated" }, host.Log.Errors);
    }

    [Fact]
    public void Each_runtime_finds_its_own_component()
    {
        var first = Hosts.WithMain();
        var firstFlg = Flg.Instance!;
        var second = Hosts.WithMain(); // now current on this thread; the first scene is still loaded
        var secondFlg = Flg.Instance!;
        Assert.NotSame(firstFlg, secondFlg);
        Assert.Same(second.Find("/Managers").GetComponent<Flg>(), secondFlg);

        // Switching back needs no reload: the first scene's component is found again as the same
        // object.
        first.Runtime.MakeCurrent();
        Assert.Same(firstFlg, Flg.Instance);
    }
}
