/*
 * Pins down which object a click reaches and which component then handles it. Loaded puts a scene
 * into a new host, and HitAt asks HitTest for the topmost object at a point without clicking;
 * tests of handling send real clicks and read the shared log Rec, which the constructor empties.
 * Finding the object depends on drawing order, images, transforms and masks, while finding the
 * handler is a second step that climbs from the object hit. The last test guards the scene's
 * change count, on which reuse of an earlier hit-test walk depends.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class HitTestTests
{
    public HitTestTests() => Rec.Begin();

    private static HeadlessHost Loaded(params SceneObject[] roots)
    {
        var host = Host();
        host.Load(Scene(roots));
        return host;
    }

    /// <summary>
    /// Gives the path of the topmost object at a point, or null where nothing is hit. Coordinates
    /// start at the canvas centre with y up, and no handler is called.
    /// </summary>
    private static string? HitAt(HeadlessHost host, float x, float y) =>
        HitTest.TopmostAt(host.Scene, new Vector2(x, y)) is { } hit ? ScenePath.Of(hit) : null;

    /// <summary>
    /// Back spans x from -100 to 100 and Front from -50 to 150. Both cover 0, only Back covers -90,
    /// only Front covers 140, and 300 is outside both.
    /// </summary>
    [Fact]
    public void A_later_sibling_lies_on_top_of_an_earlier_one()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Back").At(0, 0, 200, 200).Img(),
            Obj("Front").At(50, 0, 200, 200).Img()));

        Assert.Equal("/Canvas/Front", HitAt(host, 0, 0));
        Assert.Equal("/Canvas/Back", HitAt(host, -90, 0));
        Assert.Equal("/Canvas/Front", HitAt(host, 140, 0));
        Assert.Null(HitAt(host, 300, 0));
    }

    /// <summary>
    /// Kid spans x from -125 to 125 and Second from 50 to 150, so both cover (100, 0). Order is
    /// decided between the siblings First and Second before their children count, and swapping them
    /// turns the answer round.
    /// </summary>
    [Fact]
    public void A_child_lies_on_top_of_its_parent_and_a_later_sibling_on_top_of_an_earlier_siblings_children()
    {
        var host = Loaded(Obj("Canvas",
            Obj("First", Obj("Kid").At(0, 0, 250, 50).Img()).At(0, 0, 300, 300).Img(),
            Obj("Second").At(100, 0, 100, 100).Img()));

        Assert.Equal("/Canvas/First/Kid", HitAt(host, 0, 0));
        Assert.Equal("/Canvas/First", HitAt(host, 0, 100));
        Assert.Equal("/Canvas/Second", HitAt(host, 100, 0)); // Kid is there too, but Second draws after all of First

        host.Find("/Canvas/Second").SetSiblingIndex(0);
        Assert.Equal("/Canvas/First/Kid", HitAt(host, 100, 0));
        // Kid reaches only 25 up from the centre, so at y = 40 the choice is between First and
        // Second alone.
        Assert.Equal("/Canvas/First", HitAt(host, 100, 40)); // First now covers Second
    }

    /// <summary>
    /// Both objects cover the same area, so sibling order alone decides. Index 1 is the last place
    /// among two children.
    /// </summary>
    [Fact]
    public void Moving_an_object_to_the_last_sibling_brings_it_to_the_top()
    {
        var host = Loaded(Obj("Canvas", Obj("A").At(0, 0, 100, 100).Img(), Obj("B").At(0, 0, 100, 100).Img()));
        Assert.Equal("/Canvas/B", HitAt(host, 0, 0));
        host.Find("/Canvas/A").SetSiblingIndex(1);
        Assert.Equal("/Canvas/A", HitAt(host, 0, 0));
    }

    /// <summary>
    /// Every object after Bottom covers the same point and would win by order, so each must be
    /// ruled out for its own reason. The Kid under OffParent is itself active and is ruled out only
    /// through its parent.
    /// </summary>
    [Fact]
    public void Inactive_objects_images_that_take_no_clicks_and_switched_off_images_are_passed_through()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Bottom").At(0, 0, 100, 100).Img(),
            Obj("Off").At(0, 0, 100, 100).Img().Inactive(),
            Obj("NoRaycast").At(0, 0, 100, 100).Img(i => i.raycastTarget = false),
            Obj("Disabled").At(0, 0, 100, 100).Img(i => i.Enabled = false),
            Obj("NoImage").At(0, 0, 100, 100).With<ClickProbe>(),
            Obj("OffParent", Obj("Kid").At(0, 0, 100, 100).Img()).Inactive()));

        Assert.Equal("/Canvas/Bottom", HitAt(host, 0, 0));
    }

    /// <summary>
    /// What counts is that the image takes clicks, not its colour. The panel has no handler, so the
    /// click is swallowed: it does not fall through to Lock, which is a sibling and not an
    /// ancestor.
    /// </summary>
    [Fact]
    public void A_fully_transparent_image_still_takes_the_click_and_blocks_what_lies_below()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Lock").At(0, 0, 100, 100).Img().With<ClickProbe>(),
            Obj("emptyPanel").At(0, 0, 800, 1280).Img(i => i.color = Color.Clear)));

        Assert.Equal("/Canvas/emptyPanel", HitAt(host, 0, 0));
        var hit = host.Runtime.Click(Vector2.Zero);
        Assert.Equal("emptyPanel", hit!.Name);
        Assert.Empty(Rec.Log);

        var e = Assert.Throws<InvalidOperationException>(() => host.Click("/Canvas/Lock"));
        Assert.Contains("/Canvas/emptyPanel", e.Message);
        Assert.Empty(Rec.Log);
    }

    /// <summary>
    /// Handlers on one object run in the order in which they were added.
    /// </summary>
    [Fact]
    public void The_click_goes_to_every_handler_on_the_hit_object()
    {
        var host = Loaded(Obj("Canvas", Obj("Both").At(0, 0, 100, 100).Img()
            .With<ClickProbe>(p => p.tag = "one").With<ClickProbe>(p => p.tag = "two")));
        host.Click("/Canvas/Both");
        Assert.Equal(new[] { "one.Click", "two.Click" }, Rec.Log);
    }

    /// <summary>
    /// Icon takes the hit, and the climb stops at Inner, so Outer and Canvas hear nothing. Inner
    /// and Outer have no image of their own: a handler needs one only somewhere on or below it.
    /// </summary>
    [Fact]
    public void A_click_on_an_object_without_a_handler_bubbles_to_the_nearest_ancestor_with_one()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Outer",
                Obj("Inner",
                    Obj("Icon").At(0, 0, 50, 50).Img()
                ).At(0, 0, 100, 100).With<ClickProbe>()
            ).At(0, 0, 200, 200).With<ClickProbe>()).With<ClickProbe>());

        host.Runtime.Click(Vector2.Zero);
        Assert.Equal(new[] { "Inner.Click" }, Rec.Log);
    }

    /// <summary>
    /// Inner's image still takes the hit, but its disabled probe is skipped, as if the object had
    /// no handler.
    /// </summary>
    [Fact]
    public void A_switched_off_handler_does_not_take_the_click_and_it_bubbles_past_it()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Outer",
                Obj("Inner").At(0, 0, 100, 100).Img().With<ClickProbe>(p => p.Enabled = false)
            ).At(0, 0, 200, 200).With<ClickProbe>()));

        host.Runtime.Click(Vector2.Zero);
        Assert.Equal(new[] { "Outer.Click" }, Rec.Log);
    }

    /// <summary>
    /// Click returns the object that was hit even if nothing handled the click. Null means that no
    /// object was hit at all.
    /// </summary>
    [Fact]
    public void A_click_that_lands_on_an_object_with_no_handler_anywhere_above_does_nothing()
    {
        var host = Loaded(Obj("Canvas", Obj("Picture").At(0, 0, 100, 100).Img()));
        var hit = host.Runtime.Click(Vector2.Zero);
        Assert.Equal("Picture", hit!.Name);
        Assert.Empty(Rec.Log);
        Assert.Null(host.Runtime.Click(new Vector2(500, 500)));
    }

    /// <summary>
    /// The button's centre is (100 + 10, 50 - 20) = (110, 30), and with a size of 20 by 10 it spans
    /// x from 100 to 120 and y from 25 to 35. The points tested lie just inside and just outside
    /// those edges.
    /// </summary>
    [Fact]
    public void Positions_are_relative_to_the_parents_centre_with_y_up()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Panel", Obj("Button").At(10, -20, 20, 10).Img()).At(100, 50, 400, 400)));
        var button = host.Find("/Canvas/Panel/Button");

        Assert.Equal(new Vector2(110, 30), Transforms.WorldCentre(button));
        Assert.Equal("/Canvas/Panel/Button", HitAt(host, 110, 30));
        Assert.Equal("/Canvas/Panel/Button", HitAt(host, 119.9f, 34.9f));
        Assert.Null(HitAt(host, 110, 36)); // above its top edge (y up)
        Assert.Null(HitAt(host, 121, 30));
        Assert.Null(HitAt(host, 10, -20)); // not relative to the canvas
    }

    /// <summary>
    /// The bar is 200 by 20. After a quarter turn it reaches 100 up and down but only 10 to each
    /// side, so the two points swap their results.
    /// </summary>
    [Fact]
    public void A_turn_about_z_turns_the_clickable_area_anticlockwise()
    {
        var host = Loaded(Obj("Canvas", Obj("Bar").At(0, 0, 200, 20).Img()));
        Assert.Equal("/Canvas/Bar", HitAt(host, 90, 0));
        Assert.Null(HitAt(host, 0, 90));

        host.Find("/Canvas/Bar").Rect.RotationZ = 90;
        Assert.Null(HitAt(host, 90, 0));
        Assert.Equal("/Canvas/Bar", HitAt(host, 0, 90));
    }

    /// <summary>
    /// This case fixes the direction of the turn: +90 carries the offset (100, 0) to (0, 100),
    /// where a clockwise turn would give (0, -100). The centre is compared to three decimals
    /// because the rotation leaves small rounding errors.
    /// </summary>
    [Fact]
    public void A_turned_parent_carries_its_children_round_its_centre()
    {
        var host = Loaded(Obj("Canvas", Obj("Arm", Obj("Hand").At(100, 0, 10, 10).Img()).At(0, 0, 1, 1)));
        host.Find("/Canvas/Arm").Rect.RotationZ = 90;

        var centre = Transforms.WorldCentre(host.Find("/Canvas/Arm/Hand"));
        Assert.Equal(0, centre.X, 3);
        Assert.Equal(100, centre.Y, 3);
        Assert.Equal("/Canvas/Arm/Hand", HitAt(host, 0, 100));
    }

    /// <summary>
    /// Big first reaches 50 to each side, then 100, so 80 comes inside. Kid's offset doubles from
    /// 20 to 40 and its width from 10 to 20, so it spans 30 to 50 and covers 49.
    /// </summary>
    [Fact]
    public void Scale_grows_the_clickable_area_and_the_childrens_offsets()
    {
        var host = Loaded(Obj("Canvas", Obj("Big", Obj("Kid").At(20, 0, 10, 10).Img()).At(0, 0, 100, 100).Img()));
        var big = host.Find("/Canvas/Big");
        Assert.Null(HitAt(host, 80, 0));

        big.Rect.Scale = new Vector2(2, 2);
        Assert.Equal("/Canvas/Big", HitAt(host, 80, 0));
        Assert.Equal(new Vector2(40, 0), Transforms.WorldCentre(host.Find("/Canvas/Big/Kid")));
        Assert.Equal("/Canvas/Big/Kid", HitAt(host, 49, 0));
    }

    /// <summary>
    /// At 180 degrees the tile is upside down but covers the same area. At 90 its height shrinks to
    /// nothing, so the click reaches what lies behind.
    /// </summary>
    [Fact]
    public void A_tile_tilted_edge_on_takes_no_clicks_and_a_flipped_one_does()
    {
        var host = Loaded(Obj("Canvas", Obj("Back").At(0, 0, 300, 300).Img(), Obj("Tile").At(0, 0, 100, 100).Img()));
        var tile = host.Find("/Canvas/Tile");

        tile.Rect.RotationX = 180;
        Assert.Equal("/Canvas/Tile", HitAt(host, 0, 40));
        tile.Rect.RotationX = 90;
        Assert.Equal("/Canvas/Back", HitAt(host, 0, 40));
    }

    /// <summary>
    /// The viewport spans x from -150 to 150. Item0 lies inside it, while Item5, from 255 to 345,
    /// lies outside, although Content is wide enough to hold it. Switching the mask off makes Item5
    /// reachable without moving anything, which shows that the mask was the cause.
    /// </summary>
    [Fact]
    public void Children_of_a_masked_viewport_take_clicks_only_inside_the_viewport()
    {
        var host = Loaded(Obj("Canvas",
            Obj("Back").At(0, 0, 800, 400).Img(),
            Obj("Bar", Obj("Content", Obj("Item0").At(-100, 0, 90, 90).Img(), Obj("Item5").At(300, 0, 90, 90).Img())
                .At(0, 0, 700, 100)).At(0, 0, 300, 100).With<RectMask>()));

        Assert.Equal("/Canvas/Bar/Content/Item0", HitAt(host, -100, 0));
        Assert.Equal("/Canvas/Back", HitAt(host, 300, 0)); // Item5 lies outside the viewport: not shown, not clicked

        host.Find("/Canvas/Bar").Get<RectMask>().Enabled = false;
        Assert.Equal("/Canvas/Bar/Content/Item5", HitAt(host, 300, 0));
    }

    /// <summary>
    /// Left spans x from -350 to -250, so the canvas centre itself must be empty.
    /// </summary>
    [Fact]
    public void A_root_without_a_parent_is_placed_relative_to_the_canvas_centre()
    {
        var host = Loaded(Obj("Left").At(-300, 0, 100, 100).Img());
        Assert.Equal("/Left", HitAt(host, -300, 0));
        Assert.Null(HitAt(host, 0, 0));
    }

    /// <summary>
    /// HandlerOwner starts its search at the object passed in, so a Slot with its own button is its
    /// own owner and not its parent.
    /// </summary>
    [Fact]
    public void The_image_found_is_on_the_same_object_as_the_handler_or_below_it()
    {
        var host = Loaded(Obj("Canvas", Obj("Slot").At(0, 0, 100, 100).Img().With<Button>()));
        var button = host.Find("/Canvas/Slot").Get<Button>();
        Assert.Same(host.Find("/Canvas/Slot"), HitTest.HandlerOwner(host.Find("/Canvas/Slot")));
        Assert.Single(HitTest.Handlers(host.Find("/Canvas/Slot")), (IClickHandler)button);
    }

    // What a host keeps from one hit-test walk of the scene lasts while the scene counts no change.
    public static TheoryData<string, Action<HeadlessHost>> ChangesToWhatAClickReaches => new()
    {
        { "an object hidden", h => h.Find("/Canvas/Back").SetActive(false) },
        { "an object shown", h => h.Find("/Canvas/Hidden").SetActive(true) },
        { "an object reordered", h => h.Find("/Canvas/Front").SetSiblingIndex(0) },
        { "an object moved under another", h => h.Find("/Canvas/Front").SetParent(h.Find("/Canvas/Back")) },
        { "an object added", h => h.Find("/Canvas").AddChild(new SceneObject("New")) },
        { "a component added", h => h.Find("/Canvas/Back").AddComponent<Button>() },
        { "a component switched off", h => h.Find("/Canvas/Front").Get<Image>().Enabled = false },
    };

    /// <summary>
    /// A plain frame must leave the count alone, or a kept walk would be thrown away for nothing;
    /// each change must raise it, or a click could be judged by an outdated walk. The test asks for
    /// a higher count, not for exactly one more. Hidden starts inactive so that showing it is a
    /// real change.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesToWhatAClickReaches))]
    public void The_scene_counts_each_change_to_what_a_click_could_reach(string change, Action<HeadlessHost> make)
    {
        var host = Loaded(Obj("Canvas",
            Obj("Back").At(0, 0, 200, 200).Img(),
            Obj("Front").At(50, 0, 200, 200).Img(),
            Obj("Hidden").At(0, 0, 50, 50).Img().Inactive()));
        var before = host.Scene.Changes;
        host.Frame();
        Assert.Equal(before, host.Scene.Changes);

        make(host);

        Assert.True(host.Scene.Changes > before, $"{change} was not counted");
    }
}
