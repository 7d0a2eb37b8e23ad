/*
 * Follows string, boolean and list maps through SetStoredMap and GetStoredMap to the settings
 * store and back. Writing is checked against the exact stored text, while reading is also fed
 * hand-written JSON placed straight into the store, so the reader is tested apart from the writer.
 * Unusable text has to end in InvalidDataException rather than a partial map. Most tests use a
 * PlainProbe in a small scene; the last calls StoredMaps directly.
 */
using Engine.Platform;
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests;

public class StoredMapTests
{
    /// <summary>
    /// The probe has to sit in a loaded scene, because its map operations work on the store of its
    /// runtime. The host is returned too, so that a test can reach that store and the log.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost Host, PlainProbe Probe) Probe()
    {
        var probe = new PlainProbe();
        return (Hosts.WithComponents(probe), probe);
    }

    [Fact]
    public void A_map_of_strings_is_written_exactly_and_flushed()
    {
        var (host, probe) = Probe();
        probe.SetStoredMap("m", new Dictionary<string, string> { ["a"] = "x", ["b"] = "ひまわり" });
        Assert.Equal("{\"a\":\"x\",\"b\":\"\\u3072\\u307e\\u308f\\u308a\"}", host.Store.GetString("m"));
        // One write costs one flush, and the store as it stands after a restart must hold the same
        // text.
        Assert.Equal(1, host.Store.FlushCount);
        Assert.Equal(host.Store.GetString("m"), host.Store.AfterRestart().GetString("m"));
    }

    [Fact]
    public void Japanese_text_reads_back_unchanged()
    {
        var (_, probe) = Probe();
        probe.SetStoredMap("m", new Dictionary<string, string> { ["ひまわり"] = "向日葵の家 🌻" });
        var back = probe.GetStoredMap("m", Const.TYPE_STRING);
        Assert.Equal("向日葵の家 🌻", back["ひまわり"]);
    }

    [Fact]
    public void Control_characters_quotes_and_backslashes_read_back_unchanged()
    {
        var (_, probe) = Probe();
        var tricky = "q\"b\\s/t\tn\nr\rb\bf\f\u0001\u001f\u007f end";
        // The same text serves as key and value, so both paths through the escaping are covered.
        probe.SetStoredMap("m", new Dictionary<string, string> { [tricky] = tricky });
        var back = probe.GetStoredMap("m", Const.TYPE_STRING);
        Assert.Equal(tricky, Assert.Single(back).Key);
        Assert.Equal(tricky, back[tricky]);
    }

    [Fact]
    public void Booleans_and_null_read_back_as_themselves_in_order()
    {
        var (_, probe) = Probe();
        probe.SetStoredMap("b", new Dictionary<string, bool> { ["z"] = true, ["a"] = false });
        // "z" before "a" shows that the keys keep insertion order and are not sorted.
        Assert.Equal(new[] { "z", "a" }, probe.GetStoredMap("b", Const.TYPE_BOOL).Keys);
        Assert.False(probe.GetStoredMap("b", Const.TYPE_BOOL)["a"]);

        probe.SetStoredMap("s", new Dictionary<string, string?> { ["gone"] = null });
        Assert.Equal("{\"gone\":null}", probe.Runtime.Store.GetString("s"));
        // A null is a legal string value and its key stays in the map; a boolean read of a null
        // fails instead.
        Assert.Null(probe.GetStoredMap("s", Const.TYPE_STRING)["gone"]);
    }

    [Fact]
    public void Reading_accepts_any_standard_json()
    {
        var (host, probe) = Probe();
        // Forms that the writer does not produce: whitespace between tokens, upper-case hex digits
        // and an escaped solidus.
        host.Store.SetString("m", " {\n \"a\" : \"\\u307E\\/\" , \"b\":\"\\uD83C\\uDF3B\" } ");
        var back = probe.GetStoredMap("m", Const.TYPE_STRING);
        Assert.Equal("ま/", back["a"]);
        Assert.Equal("🌻", back["b"]);
    }

    [Fact]
    public void Lone_surrogates_survive_the_round_trip()
    {
        var (host, probe) = Probe();
        // d83c is followed by "b" and df3b stands at the end, so neither half has a partner. They
        // survive because they are stored as ASCII escapes; encoding them as UTF-8 would replace
        // them.
        var lone = "a\ud83cb\udf3b";
        probe.SetStoredMap("m", new Dictionary<string, string> { [lone] = lone });
        Assert.Equal("{\"a\\ud83cb\\udf3b\":\"a\\ud83cb\\udf3b\"}", host.Store.GetString("m"));
        var back = probe.GetStoredMap("m", Const.TYPE_STRING);
        Assert.Equal(lone, back[lone]);
    }

    [Fact]
    public void A_key_stored_twice_keeps_its_last_value()
    {
        var (host, probe) = Probe();
        host.Store.SetString("m", "{\"a\":true,\"b\":true,\"a\":false}");
        var back = probe.GetStoredMap("m", Const.TYPE_BOOL);
        // "a" keeps the place of its first appearance but takes the value of its last, so the
        // result is a=false, b=true.
        Assert.Equal(new[] { "a", "b" }, back.Keys);
        Assert.False(back["a"]);
    }

    [Fact]
    public void The_map_read_under_activeData_is_written_to_the_debug_log()
    {
        var (host, probe) = Probe();
        host.Store.SetString(Const.ACTIVE_DATA, "{ \"12\": true, \"-7\": false }");
        probe.GetStoredMap(Const.ACTIVE_DATA, Const.TYPE_BOOL);
        // The log shows the map in compact form, without the spaces of the stored text, and at
        // debug level only.
        Assert.Contains("Saved map \"activeData\" read: {\"12\":true,\"-7\":false}", host.Log.Messages(LogLevel.Debug));
        Assert.Empty(host.Log.Messages(LogLevel.Info));

        // Cleared so that the next assertion sees only what reading another key logs, which is
        // nothing.
        host.Log.Clear();
        host.Store.SetString("other", "{\"a\":true}");
        probe.GetStoredMap("other", Const.TYPE_BOOL);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void An_absent_or_empty_key_cannot_be_read()
    {
        var (host, probe) = Probe();
        // A key that was never stored fails just as an empty text does, so a caller that may run
        // before the first save must check beforehand.
        Assert.Throws<InvalidDataException>(() => probe.GetStoredMap("absent", Const.TYPE_BOOL));
        host.Store.SetString("empty", "");
        Assert.Throws<InvalidDataException>(() => probe.GetStoredMap("empty", Const.TYPE_STRING));
    }

    /// <summary>
    /// The cases cover values of another type (number, quoted "true", null, nested object or
    /// array), a root that is not an object, text cut short, content after the closing brace and a
    /// trailing comma. None is converted or skipped: the whole read fails.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}")]
    [InlineData("{\"a\":\"true\"}")]
    [InlineData("{\"a\":null}")]
    [InlineData("[true]")]
    [InlineData("{\"a\":tru")]
    [InlineData("{\"a\":{\"b\":true}}")]
    [InlineData("{\"a\":[true]}")]
    [InlineData("{\"a\":true} {}")]
    [InlineData("{\"a\":true,}")]
    public void A_value_of_the_wrong_json_type_fails_a_boolean_read(string text)
    {
        var (host, probe) = Probe();
        host.Store.SetString("m", text);
        Assert.Throws<InvalidDataException>(() => probe.GetStoredMap("m", Const.TYPE_BOOL));
    }

    [Fact]
    public void Lists_are_joined_with_commas_and_split_back()
    {
        var (host, probe) = Probe();
        probe.SetStoredMapList("l", new Dictionary<string, List<string>> { ["wood"] = new() { "1", "2", "3" }, ["none"] = new() });
        // The list becomes one comma-joined string per key, so the separator is part of the stored
        // format.
        Assert.Equal("{\"wood\":\"1,2,3\",\"none\":\"\"}", host.Store.GetString("l"));

        var back = probe.GetStoredMapList("l");
        Assert.Equal(new[] { "1", "2", "3" }, back["wood"]);
        Assert.Empty(back["none"]); // the empty list comes back empty
    }

    [Fact]
    public void The_store_operations_work_without_a_component_too()
    {
        var store = new Engine.Settings.MemorySettingsStore();
        StoredMaps.Set(store, "m", new Dictionary<string, bool> { ["x"] = true });
        Assert.Equal("{\"x\":true}", store.GetString("m"));
        Assert.True(StoredMaps.Get<bool>(store, new RecordingLog(), "m")["x"]);
        // Joining nothing and splitting the result must give no items; a plain string split of an
        // empty text would give one empty item.
        Assert.Empty(StoredMaps.Split(StoredMaps.Join(Array.Empty<string>())));
    }
}
