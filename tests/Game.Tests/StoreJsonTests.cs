/*
 * Pins the exact text that StoreJson.WriteObject produces, since stored maps are compared and kept
 * as that text. Output is compact, keeps insertion order and is pure ASCII: whatever lies outside
 * the printable range becomes an escape. Most tests go through One, which writes a single pair, so
 * the expected string shows the treatment of one key or value.
 */
using Game.Persistence;

namespace Game.Tests;

public class StoreJsonTests
{
    private static string One(string key, object? value) =>
        StoreJson.WriteObject(new[] { new KeyValuePair<string, object?>(key, value) });

    [Fact]
    public void Flags_are_written_in_insertion_order_without_whitespace()
    {
        var flags = new Dictionary<string, bool> { ["gameStart"] = true, ["get_KEY"] = true, ["use_KEY"] = false };
        Assert.Equal("{\"gameStart\":true,\"get_KEY\":true,\"use_KEY\":false}", StoreJson.WriteObject(flags));
    }

    [Fact]
    public void An_empty_map_is_two_braces() =>
        Assert.Equal("{}", StoreJson.WriteObject(new Dictionary<string, string>()));

    [Fact]
    public void Japanese_text_is_escaped_with_lower_case_hex()
    {
        // ひ U+3072, ま U+307E, わ U+308F, り U+308A: the letters of the hex digits must be lower case.
        Assert.Equal("{\"title\":\"\\u3072\\u307e\\u308f\\u308a\"}", One("title", "ひまわり"));
    }

    [Fact]
    public void Quotes_backslashes_and_the_named_control_characters_use_short_escapes() =>
        Assert.Equal("{\"k\":\"a\\\"b\\\\c\\bd\\fe\\nf\\rg\\th\"}", One("k", "a\"b\\c\bd\fe\nf\rg\th"));

    /// <summary>
    /// Code 127 lies just past the printable range, so it is escaped like the codes below 32 that
    /// have no short form.
    /// </summary>
    [Fact]
    public void Other_control_characters_and_del_use_four_hex_digits() =>
        Assert.Equal("{\"k\":\"\\u0000\\u0001\\u001f\\u007f\"}", One("k", "\u0000\u0001\u001f\u007f"));

    [Fact]
    public void Printable_ascii_is_written_as_itself_and_the_solidus_is_not_escaped()
    {
        // Codes 32 to 126 are 95 characters; dropping the quote and the backslash, which need
        // escapes, leaves 93.
        var printable = new string(Enumerable.Range(32, 95).Select(i => (char)i).Where(c => c is not ('"' or '\\')).ToArray());
        Assert.Equal("{\"k\":\"" + printable + "\"}", One("k", printable));
        Assert.Contains("</", One("k", "</script>"));
    }

    /// <summary>
    /// U+1F33B less 0x10000 is 0xF33B. Its upper ten bits, 0x3C, give d83c and its lower ten,
    /// 0x33B, give df3b.
    /// </summary>
    [Fact]
    public void Characters_outside_the_basic_plane_are_written_as_two_escaped_units() =>
        Assert.Equal("{\"k\":\"\\ud83c\\udf3b\"}", One("k", "🌻"));

    [Fact]
    public void Non_ascii_latin_letters_are_escaped_too() =>
        Assert.Equal("{\"k\":\"caf\\u00e9 \\u00a0\"}", One("k", "café \u00a0"));

    [Fact]
    public void Keys_are_escaped_like_values() =>
        Assert.Equal("{\"\\u9375\\\"\":null}", One("鍵\"", null));

    [Fact]
    public void Absent_values_are_null_and_numbers_are_decimal()
    {
        Assert.Equal("{\"k\":null}", One("k", null));
        Assert.Equal("{\"k\":-12}", One("k", -12));
    }

    /// <summary>
    /// A double is refused with an exception rather than written in some rounded or
    /// culture-dependent form.
    /// </summary>
    [Fact]
    public void A_value_of_another_kind_cannot_be_stored() =>
        Assert.Throws<NotSupportedException>(() => One("k", 1.5));
}
