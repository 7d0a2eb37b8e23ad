/*
 * Pins down how a scene object gets its key: GetHierarchyPath joins the scene name and the name
 * and sibling index of each object down to this one, PathHash hashes that text, and
 * GetOriginalInstanceID gives the hash in decimal. The key therefore rests on names and positions
 * alone: it is the same on each load and changes when the object or an ancestor is renamed or
 * moved among its siblings. Tests take the Main scene from Hosts.WithMain, or build a scene in
 * code and load it into a host, since an object outside the loaded scene has no scene name in its
 * path.
 */
using System.Numerics;
using Engine.Scene;
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class ObjectKeyTests
{
    /// <summary>
    /// A lookup path, which has no scene name and no sibling indexes, unlike the paths under test.
    /// </summary>
    private const string Panel2 = "/Canvas/MainPanel/Panel2";

    [Fact]
    public void The_hierarchy_path_names_the_scene_and_each_name_with_its_sibling_index()
    {
        var host = Hosts.WithMain();
        // The index follows the name without a separator: Panel21 is Panel2 at index 1, and
        // Canvas2 is Canvas as the third root.
        Assert.Equal("/Main/Canvas2/MainPanel0/Panel21", SceneObjectUtility.GetHierarchyPath(host.Find(Panel2)));
        Assert.Equal("/Main/Managers0", SceneObjectUtility.GetHierarchyPath(host.Find("/Managers")));
        Assert.Equal("/Main/Canvas2/MainPanel0/Panel10/PanelList1/DeskPanel10",
            SceneObjectUtility.GetHierarchyPath(host.Find("/Canvas/MainPanel/Panel1/PanelList/DeskPanel1")));
    }

    [Fact]
    public void The_same_path_is_built_for_a_scene_made_in_code()
    {
        var host = Hosts.New();
        var scene = new Scene("Main", new Vector2(800, 1280));
        // A and B only push Canvas to root index 2, as Panel1 pushes Panel2 to index 1. Their
        // names are not in the path, so the key is the same number as in the Main scene.
        scene.AddRoot(new SceneObject("A"));
        scene.AddRoot(new SceneObject("B"));
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var main = canvas.AddChild(new SceneObject("MainPanel"));
        main.AddChild(new SceneObject("Panel1"));
        var panel2 = main.AddChild(new SceneObject("Panel2"));
        host.Load(scene);
        Assert.Equal("/Main/Canvas2/MainPanel0/Panel21", SceneObjectUtility.GetHierarchyPath(panel2));
        Assert.Equal("1911090149", panel2.GetOriginalInstanceID());
    }

    [Fact]
    public void The_object_key_is_the_path_hash_in_decimal()
    {
        var host = Hosts.WithMain();
        var panel = host.Find(Panel2);
        // This check ties the key to PathHash, but it would follow a change in the hash itself
        // unnoticed; the literal number below catches that.
        Assert.Equal(PathHash.Compute("/Main/Canvas2/MainPanel0/Panel21").ToString(), panel.GetOriginalInstanceID());
        Assert.Equal("1911090149", panel.GetOriginalInstanceID());
    }

    [Fact]
    public void A_negative_hash_is_written_with_a_minus_sign()
    {
        var host = Hosts.New();
        var scene = new Scene("Main", new Vector2(800, 1280));
        // The sign of a hash cannot be chosen, so 40 differently named roots are made to find a
        // negative one among them; First throws if there is none.
        for (var i = 0; i < 40; i++) scene.AddRoot(new SceneObject("X" + i));
        host.Load(scene);
        var negative = scene.RootObjects.First(o => PathHash.Compute(SceneObjectUtility.GetHierarchyPath(o)) < 0);
        var hash = PathHash.Compute(SceneObjectUtility.GetHierarchyPath(negative));
        // Widening to long before the negation keeps the digits right even for the lowest 32-bit
        // value, which has no positive counterpart in 32 bits.
        Assert.Equal("-" + ((long)hash * -1).ToString(System.Globalization.CultureInfo.InvariantCulture), negative.GetOriginalInstanceID());
        Assert.All(scene.RootObjects, o => Assert.Matches("^-?[0-9]+$", o.GetOriginalInstanceID()));
    }

    [Fact]
    public void The_key_is_the_same_on_every_load_of_the_scene()
    {
        var first = Hosts.WithMain();
        var firstKeys = first.Scene.AllObjects().Select(o => o.GetOriginalInstanceID()).ToList();
        first.Load("Main");
        var reloaded = first.Scene.AllObjects().Select(o => o.GetOriginalInstanceID()).ToList();
        var other = Hosts.WithMain();
        var otherKeys = other.Scene.AllObjects().Select(o => o.GetOriginalInstanceID()).ToList();

        Assert.Equal(firstKeys, reloaded);
        Assert.Equal(firstKeys, otherKeys);
        // No two objects may share a key, or a list keyed by it, such as objectSetImageList, could
        // not tell them apart.
        Assert.Equal(firstKeys.Count, firstKeys.Distinct().Count());
    }

    [Fact]
    public void Renaming_the_object_or_an_ancestor_changes_the_key()
    {
        var host = Hosts.WithMain();
        var panel = host.Find(Panel2);
        var key = panel.GetOriginalInstanceID();

        // The key follows the present names on each call, so giving the old name back also gives
        // the old key back.
        panel.Name = "Panel3";
        Assert.NotEqual(key, panel.GetOriginalInstanceID());
        panel.Name = "Panel2";
        Assert.Equal(key, panel.GetOriginalInstanceID());

        // The panel keeps its own name and place here; only an ancestor's part of the path
        // changes.
        host.Find("/Canvas/MainPanel").Name = "RoomPanel";
        Assert.NotEqual(key, panel.GetOriginalInstanceID());
    }

    [Fact]
    public void Moving_the_object_or_an_ancestor_to_another_sibling_position_changes_the_key()
    {
        var host = Hosts.WithMain();
        var panel = host.Find(Panel2);
        var key = panel.GetOriginalInstanceID();

        // Moves Panel2 in front of Panel1. Its name stays and its index drops from 1 to 0, so the
        // last part reads Panel20.
        panel.SetSiblingIndex(0);
        Assert.Equal("/Main/Canvas2/MainPanel0/Panel20", SceneObjectUtility.GetHierarchyPath(panel));
        Assert.NotEqual(key, panel.GetOriginalInstanceID());
        panel.SetSiblingIndex(1);
        Assert.Equal(key, panel.GetOriginalInstanceID());

        // Canvas moves from root index 2 to 0, which changes the key of the panel two levels
        // below.
        host.Find("/Canvas").SetSiblingIndex(0);
        Assert.Equal("/Main/Canvas0/MainPanel0/Panel21", SceneObjectUtility.GetHierarchyPath(panel));
        Assert.NotEqual(key, panel.GetOriginalInstanceID());
    }

    [Fact]
    public void The_scene_name_is_part_of_the_key()
    {
        var host = Hosts.New();
        var scene = new Scene("Other", new Vector2(800, 1280));
        var obj = scene.AddRoot(new SceneObject("Canvas"));
        host.Load(scene);
        Assert.Equal("/Other/Canvas0", SceneObjectUtility.GetHierarchyPath(obj));
        Assert.Same(scene, obj.GetBelongsScene());
    }

    [Fact]
    public void An_object_of_no_loaded_scene_belongs_to_no_scene()
    {
        var host = Hosts.WithMain();
        var old = host.Find(Panel2);
        // Loading builds the scene anew, so the panel found before now belongs to a scene that is
        // no longer loaded.
        host.Load("Main");
        Assert.Null(old.GetBelongsScene());

        var loose = new SceneObject("Loose");
        loose.AddChild(new SceneObject("Child"));
        Assert.Null(loose.GetBelongsScene());
        // Without a scene the name part is empty, hence the two slashes, and an object without a
        // parent counts as index 0.
        Assert.Equal("//Loose0/Child0", SceneObjectUtility.GetHierarchyPath(loose.GetChild(0)));
    }
}
