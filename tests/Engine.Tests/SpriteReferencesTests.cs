/*
 * Tests that SpriteReferences.Of collects the sprites a component holds, directly or through
 * arrays, lists and nested records. Holder, Change and Page exist only to give it those shapes to
 * walk.
 */
using Engine.Content;
using Engine.Scene;

namespace Engine.Tests;

public class SpriteReferencesTests
{
    [Fact]
    public void A_components_sprites_are_found_in_its_fields_lists_arrays_and_the_records_they_hold()
    {
        Sprite S(string name) => new(name, "/pictures/" + name + ".png", 1, 1);
        var holder = new Holder
        {
            Own = S("own"),
            Frames = new[] { S("frame1"), null, S("frame2") },
            Changes = { new Change { Picture = S("changed") }, new Change() },
            Pages = { new Page { Pictures = new[] { S("page1") } } },
        };

        // The comparison is ordered: sprites come in the order Holder declares its fields, then in
        // list order. The null frame and the Change without a picture add nothing, and a holder
        // with no sprites gives an empty result, not null.
        Assert.Equal(new[] { "own", "frame1", "frame2", "changed", "page1" }, SpriteReferences.Of(holder).Select(s => s.Name));
        Assert.Empty(SpriteReferences.Of(new Holder()));
    }

    public sealed class Holder : Component
    {
        public Sprite? Own;
        public Sprite?[] Frames = Array.Empty<Sprite?>();
        public List<Change> Changes = new();
        public List<Page> Pages = new();
        public string Label = "not a picture";
    }

    public sealed class Change
    {
        public Sprite? Picture;
        public SceneObject? Panel;
    }

    public sealed class Page
    {
        public Sprite?[] Pictures = Array.Empty<Sprite?>();
    }
}
