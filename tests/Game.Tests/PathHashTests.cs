/*
 * Pins PathHash.Compute to exact 32-bit values, in two ways. Short strings are checked against
 * constants and hand-worked arithmetic, which shows which of the two running hashes each unit
 * feeds. Longer random strings are checked against Reference, which is itself held to the same
 * known values first, so agreement between the two means something.
 */
using Game.Persistence;

namespace Game.Tests;

public class PathHashTests
{
    // The rule written another way: 64-bit sums cut back to 32 bits by hand, units dealt to the two
    // hashes by parity after the string is cut at its first 0 unit.
    private static int Reference(string text)
    {
        // Keeps the low 32 bits and sign-extends them, as int overflow would. Every stored sum
        // therefore fits an int, and the final product stays below 2^62, so the long arithmetic
        // itself cannot overflow.
        static long Wrap(long v) => unchecked((int)(uint)(v & 0xFFFF_FFFFL));
        long odd = 5381, even = 5381;
        var units = text.TakeWhile(c => c != '\0').ToArray();
        for (var k = 0; k < units.Length; k++)
        {
            if (k % 2 == 0) odd = Wrap(Wrap(odd * 33) ^ units[k]);
            else even = Wrap(Wrap(even * 33) ^ units[k]);
        }
        return (int)Wrap(odd + even * 1566083941L);
    }

    [Fact]
    public void The_empty_string_hashes_to_the_two_seeds_combined()
    {
        Assert.Equal(unchecked((int)(5381L + 5381L * 1566083941L)), PathHash.Compute(""));
        Assert.Equal(371857150, PathHash.Compute(""));
    }

    [Fact]
    public void A_single_unit_feeds_the_first_hash_only()
    {
        // h1 = 5381 * 33 ^ 'a' = 177573 ^ 97 = 177604; h2 stays 5381.
        Assert.Equal(unchecked((int)(177604L + 5381L * 1566083941L)), PathHash.Compute("a"));
        // Exceeds the empty string's 371857150 by 172223, which is 177604 - 5381: only h1 moved.
        Assert.Equal(372029373, PathHash.Compute("a"));
    }

    [Fact]
    public void An_odd_length_feeds_its_last_unit_into_the_first_hash_only()
    {
        // "abc": h1 = (177604 * 33) ^ 'c', h2 = 5381 * 33 ^ 'b'.
        var h1 = (177604 * 33) ^ 'c';
        var h2 = (5381 * 33) ^ 'b';
        Assert.Equal(unchecked(h1 + h2 * 1566083941), PathHash.Compute("abc"));
        Assert.Equal(1099313834, PathHash.Compute("abc"));
    }

    [Theory]
    [InlineData("ab", 1093630535)]
    [InlineData("/Main/Canvas2/MainPanel0/Panel21", 1911090149)]
    [InlineData("ひまわり", -774740467)]
    public void Known_strings_hash_to_known_values(string text, int expected)
    {
        Assert.Equal(expected, PathHash.Compute(text));
        Assert.Equal(expected, Reference(text));
    }

    [Fact]
    public void Hashing_stops_at_a_zero_unit_in_either_position()
    {
        Assert.Equal(PathHash.Compute("a"), PathHash.Compute("a\0b"));
        Assert.Equal(PathHash.Compute("ab"), PathHash.Compute("ab\0cd"));
        Assert.Equal(PathHash.Compute(""), PathHash.Compute("\0abc"));
    }

    [Fact]
    public void Long_paths_agree_with_the_reference()
    {
        var random = new Random(1234);
        for (var n = 0; n < 300; n++)
        {
            // Units run from 1 to 0xFFFE, so no string is cut short by a 0 unit; lengths run from
            // 0 to 119.
            var chars = Enumerable.Range(0, random.Next(0, 120)).Select(_ => (char)random.Next(1, 0xFFFF)).ToArray();
            var text = new string(chars);
            Assert.Equal(Reference(text), PathHash.Compute(text));
        }
    }
}
