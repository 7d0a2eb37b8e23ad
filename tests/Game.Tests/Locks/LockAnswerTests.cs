/*
 * Checks how CreateAnswer turns an authored answer into the text that the entered values are
 * compared with, using bare OpenPass objects without a room or host. Dial kinds yield positions,
 * with -1 for a value that has none, while the tap and button answers pass through unchanged.
 */
using Engine.Content;
using Game.Core;
using Game.Locks;

namespace Game.Tests.Locks;

/// <summary>What a lock expects to read from its entered values, and what it counts as its answer.</summary>
public class LockAnswerTests
{
    /// <summary>
    /// Letters become their place among ten, for example C, A, W to 1, 0, 8. The "x" of a number
    /// lock becomes -1, a position no dial stands at.
    /// </summary>
    [Theory]
    [InlineData(PassType.Number, "0,4,7", "0,4,7")]
    [InlineData(PassType.Number, "1,x", "1,-1")]
    [InlineData(PassType.Alphabet, "C,A,W", "1,0,8")]
    [InlineData(PassType.Alphabet, "R,A,N,C,H", "6,0,5,1,3")]
    [InlineData(PassType.Alphabet, "B", "-1")] // not one of the ten letters: never opens
    [InlineData(PassType.Alphabet, "c", "-1")] // letters compare case-sensitively
    [InlineData(PassType.Block, "3,1,2", "3,1,2")]
    [InlineData(PassType.Tap, "2,2,1", "2,2,1")]
    [InlineData(PassType.Button, "L,R,R,L,R", "L,R,R,L,R")]
    [InlineData(PassType.None, "a,b", "a,b")]
    [InlineData(PassType.Reversible, "x", "x")]
    public void The_expected_text_follows_the_kind(PassType kind, string answer, string expected) =>
        Assert.Equal(expected, new OpenPass { passType = kind, Answer = answer }.CreateAnswer());

    [Fact]
    public void A_picture_lock_expects_the_position_of_each_answer_picture_in_its_list()
    {
        var (red, teal, yellow, violet) = (Sprite("red"), Sprite("teal"), Sprite("yellow"), Sprite("violet"));
        var lockComponent = new OpenPass
        {
            passType = PassType.Image,
            ImageList = new Sprite?[] { yellow, red, violet, teal },
            AnserImages = new Sprite?[] { red, teal, yellow, violet },
        };

        // Red is at 1, teal at 3, yellow at 0 and violet at 2 in ImageList, read in the order of
        // AnserImages.
        Assert.Equal("1,3,0,2", lockComponent.CreateAnswer());

        // Pictures compare by identity, not by name.
        lockComponent.AnserImages = new Sprite?[] { Sprite("red") };
        Assert.Equal("-1", lockComponent.CreateAnswer());
    }

    [Fact]
    public void A_two_list_lock_looks_in_the_main_list_then_the_sub_list_and_leaves_out_the_rest()
    {
        var (apple, grape, banana, pear, lost) = (Sprite("apple"), Sprite("grape"), Sprite("banana"), Sprite("pear"), Sprite("lost"));
        var lockComponent = new OpenPass
        {
            passType = PassType.Image,
            multiImageList = true,
            ImageList = new Sprite?[] { apple, grape, null, null },
            SubImageList = new Sprite?[] { pear, banana, null, null },
            AnserImages = new Sprite?[] { grape, banana, lost, apple },
        };

        // Grape is at 1 in the main list, banana at 1 in the sub list and apple at 0 in the main
        // list. The picture found in neither is dropped, not written as -1, so four pictures give
        // three values.
        Assert.Equal("1,1,0", lockComponent.CreateAnswer());
    }

    [Fact]
    public void Arrows_are_written_for_L_and_R() => Assert.Equal("←→←", new OpenPass().ReplaceAllow("LRL"));

    /// <summary>
    /// Each call makes a new object, which the identity check above relies on; the path need not
    /// exist because no pixels are read.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, "/nonexistent/" + name + ".png", 100, 100);
}
