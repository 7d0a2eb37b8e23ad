/*
 * Checks the helpers that the game's code leans on: walking the scene tree, finding components,
 * null tests that know about destroyed objects, and small text, JSON and reflection helpers. Tests
 * of tree shape build bare SceneObjects by hand. Those that need components or destruction start a
 * host with the Main scene, because Destroy goes through its Runtime and loading a scene ends the
 * old one's objects.
 */
using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class SceneTreeTests
{
    /// <summary>
    /// Root holds A (with A1, and A1x beneath it) and B (with B1). B is inactive, so the listing
    /// test also shows that hidden branches are included.
    /// </summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("Root");
        var a = root.AddChild(new SceneObject("A"));
        a.AddChild(new SceneObject("A1")).AddChild(new SceneObject("A1x"));
        var b = root.AddChild(new SceneObject("B"));
        b.SetActive(false);
        b.AddChild(new SceneObject("B1"));
        return root;
    }

    [Fact]
    public void GetChildAll_lists_every_descendant_depth_first_in_sibling_order()
    {
        var root = new SceneObject("Root");
        root.AddChild(new SceneObject("A")).AddChild(new SceneObject("A1"));
        root.AddChild(new SceneObject("B"));
        Assert.Equal(new[] { "A", "A1", "B" }, root.GetChildAll().Select(o => o.Name));
        Assert.Equal(new[] { "A", "A1", "A1x", "B", "B1" }, Tree().GetChildAll().Select(o => o.Name));
        Assert.Empty(new SceneObject("Leaf").GetChildAll());
    }

    [Fact]
    public void ParentObject_walks_up()
    {
        var root = Tree();
        var deep = root.Find("A/A1/A1x")!;
        // Zero steps up is the object itself; three steps from A1x pass A1 and A and reach Root.
        // Going above a root throws instead of returning null.
        Assert.Same(deep, deep.ParentObjectCount(0));
        Assert.Equal("A1", deep.ParentObject().Name);
        Assert.Same(root, deep.ParentObjectCount(3));
        Assert.Throws<InvalidOperationException>(() => root.ParentObject());
    }

    [Fact]
    public void HasComponent_by_type_and_by_registered_name()
    {
        var host = Hosts.WithMain();
        var managers = host.Find("/Managers");
        Assert.True(managers.HasComponent<Flg>());
        // A base type matches as well, so asking for the generic singleton base finds Flg.
        Assert.True(managers.HasComponent<SingletonBehaviour<Flg>>());
        Assert.False(managers.HasComponent<Image>());
        Assert.True(managers.HasComponent("Flg"));
        Assert.True(managers.HasComponent("InitProbe"));
        // Image is a real component type that Managers lacks, while the next name is not a
        // component at all; both answer false, without an exception.
        Assert.False(managers.HasComponent("Image"));
        Assert.False(managers.HasComponent("NoSuchComponent"));
        Assert.False(host.Find("/EventSystem").HasComponent("Flg"));
    }

    [Fact]
    public void IsNull_counts_destroyed_objects_and_components()
    {
        var host = Hosts.WithMain();
        SceneObject? nothing = null;
        // IsNull can be called on a null reference because it is an extension method.
        Assert.True(nothing.IsNull());
        var panel = host.Find("/Canvas/MainPanel/Panel2");
        var flg = host.Find("/Managers").GetComponent<Flg>()!;
        Assert.False(panel.IsNull());
        Assert.False(flg.IsNull());
        // A Sprite is a plain object with no scene lifetime, so it counts as null only when the
        // reference is.
        Assert.False(new Sprite("s", "/nowhere.png", 1, 1).IsNull());

        host.Runtime.Destroy(panel);
        // The variable still points at the object, so a plain null check would miss that it is
        // destroyed. Loading a scene has the same effect on flg, a component of the scene before
        // it.
        Assert.True(panel.IsNull());
        host.Load("Main");
        Assert.True(flg.IsNull());
    }

    [Fact]
    public void WhereNotNull_keeps_the_filled_slots_in_order()
    {
        var first = new Sprite("f0", "/f0.png", 1, 1);
        var second = new Sprite("f1", "/f1.png", 1, 1);
        Sprite?[] frames = { first, second, null, null, null };
        Assert.Equal(new[] { first, second }, frames.WhereNotNull());
        Assert.Equal(new[] { first, second }, new[] { null, first, null, second }.WhereNotNull());
        // A null array is treated as empty, so callers can loop over unset frames without a check.
        Assert.Empty(((Sprite?[]?)null).WhereNotNull());
    }

    [Fact]
    public void WhereNotNull_skips_destroyed_objects()
    {
        var host = Hosts.WithMain();
        var panels = new[] { host.Find("/Canvas/MainPanel/Panel1"), null, host.Find("/Canvas/MainPanel/Panel2") };
        host.Runtime.Destroy(panels[0]!);
        Assert.Equal(new[] { panels[2] }, panels.WhereNotNull());
    }

    [Fact]
    public void OrEmptyIfNull_gives_the_sequence_or_an_empty_one()
    {
        var list = new List<int> { 1 };
        // An existing list is handed back itself, not copied, so changes made through the result
        // reach the source.
        Assert.Same(list, list.OrEmptyIfNull());
        Assert.Empty(((List<int>?)null).OrEmptyIfNull());
    }

    /// <summary>
    /// Text that is empty, or starts with a digit or a letter without case, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("wood", "Wood")]
    [InlineData("Wood", "Wood")]
    [InlineData("w", "W")]
    [InlineData("", "")]
    [InlineData("deskPanel", "DeskPanel")]
    [InlineData("1desk", "1desk")]
    [InlineData("ひまわり", "ひまわり")]
    public void ToTopUpper_upper_cases_the_first_character_only(string text, string expected) =>
        Assert.Equal(expected, text.ToTopUpper());

    [Fact]
    public void ToTopLower_lower_cases_the_first_character_only()
    {
        Assert.Equal("woodBox", "WoodBox".ToTopLower());
        Assert.Equal("", "".ToTopLower());
    }

    [Fact]
    public void ToTopUpper_does_not_depend_on_the_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Turkish rules turn i into a dotted capital İ, which would break names built with
            // this helper; the result must be a plain I.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
            Assert.Equal("Image", "image".ToTopUpper());
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // run under Turkish rules.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The space inside 'b c' survives: line breaks and tabs are removed, but other white space is
    /// kept.
    /// </summary>
    [Fact]
    public void JsonData_drops_line_breaks_and_tabs_and_makes_single_quotes_double() =>
        Assert.Equal("{\"a\":\"b c\",\"d\":[1,2]}", "{\r\n\t'a':'b c',\n\t'd':[1,2]\r\n}".JsonData());

    /// <summary>
    /// The digit may come anywhere after a prefix, and just the first one counts: Panel10 passes by
    /// its 1, Panel0 fails. The match is case-sensitive, and MainPanel fails because nothing
    /// follows Panel.
    /// </summary>
    [Theory]
    [InlineData("Panel1", true)]
    [InlineData("Panel9", true)]
    [InlineData("SubPanel3", true)]
    [InlineData("2-desk-bottomPanel1", true)]
    [InlineData("Panel10", true)]
    [InlineData("Panel0", false)]
    [InlineData("PanelList", false)]
    [InlineData("panel1", false)]
    [InlineData("Panel", false)]
    [InlineData("MainPanel", false)]
    [InlineData("", false)]
    public void Panel_boundaries_hold_Panel_followed_by_a_digit_from_1_to_9(string name, bool boundary) =>
        Assert.Equal(boundary, PanelNames.IsPanelBoundary(name));

    [Fact]
    public void getReflectionParam_reads_public_fields_by_name()
    {
        var probe = new PlainProbe();
        // The second argument sets the type the field's value is cast to. It is not a fallback:
        // Missing exists but holds null, and null comes back rather than the empty string.
        Assert.Equal(new[] { "a", "b" }, probe.getReflectionParam("Names", new List<string>()));
        Assert.Equal("static", probe.getReflectionParam("StaticNote", ""));
        Assert.Same(probe.EnglishList, probe.getReflectionParam("EnglishList", Array.Empty<string>())); // inherited from Base
        Assert.Null(probe.getReflectionParam("Missing", ""));
        Assert.Equal(7, probe.getReflectionParam("Number", 0));
        // A field of another type and an unknown field name both throw, each with its own
        // exception, so a mistyped name cannot pass for an empty value.
        Assert.Throws<InvalidCastException>(() => probe.getReflectionParam("Names", ""));
        Assert.Throws<MissingFieldException>(() => probe.getReflectionParam("NoSuchField", ""));
    }
}
