/*
 * Holds the tests that a settings store must pass, written against ISettingsStore so that a
 * concrete test class for a store inherits them all. Such a class supplies NewStore and Reopen.
 * The tests set values, call Flush where needed, and use Reopen to see what a restarted program
 * would find.
 */
using Engine.Platform;
using Engine.Settings;

namespace EngineTests;

/// <summary>The contract both stores keep: strings and 32-bit ints by case-sensitive key.</summary>
public abstract class SettingsContractTests
{
    /// <summary>
    /// Must give an empty store, since tests expect their keys to be missing at the start.
    /// </summary>
    protected abstract ISettingsStore NewStore();

    /// <summary>What a program started again finds, after the given store was flushed.</summary>
    protected abstract ISettingsStore Reopen(ISettingsStore store);

    [Fact]
    public void Strings_and_ints_are_kept_by_key()
    {
        var s = NewStore();
        Assert.False(s.HasKey("a"));
        s.SetString("a", "x");
        s.SetInt("b", 5);
        Assert.True(s.HasKey("a"));
        Assert.Equal("x", s.GetString("a"));
        Assert.Equal(5, s.GetInt("b"));
        Assert.False(s.HasKey("A"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_the_other_kind_give_the_default()
    {
        var s = NewStore();
        s.SetString("text", "1");
        s.SetInt("number", 1);
        Assert.Equal("", s.GetString("none"));
        Assert.Equal("fallback", s.GetString("none", "fallback"));
        Assert.Equal(0, s.GetInt("none"));
        Assert.Equal(-1, s.GetInt("none", -1));
        // The string "1" is not converted to a number: a key of the other kind counts as missing,
        // so the given default 7 comes back.
        Assert.Equal(7, s.GetInt("text", 7));
        Assert.Equal("d", s.GetString("number", "d"));
    }

    [Fact]
    public void A_key_can_change_kind()
    {
        var s = NewStore();
        s.SetString("k", "x");
        s.SetInt("k", 3);
        Assert.Equal(3, s.GetInt("k"));
        // A key holds one value, so setting the int drops the string, and the default for strings
        // is empty.
        Assert.Equal("", s.GetString("k"));
    }

    [Fact]
    public void Delete_key_and_delete_all()
    {
        var s = NewStore();
        s.SetString("a", "1");
        s.SetInt("b", 2);
        s.DeleteKey("a");
        // Deleting a key that does not exist must not throw.
        s.DeleteKey("missing");
        Assert.False(s.HasKey("a"));
        Assert.True(s.HasKey("b"));
        s.DeleteAll();
        Assert.False(s.HasKey("b"));
    }

    [Theory]
    [InlineData("「鍵」を使った。")]
    [InlineData("\"quoted\" and 'single'")]
    [InlineData("back\\slash / and \n newline \r\n \t tab \u0001")]
    [InlineData("😀 emoji")]
    [InlineData("")]
    [InlineData("{\"looks\": \"like json\"}")]
    public void Strings_survive_a_flush_and_restart_exactly(string value)
    {
        var s = NewStore();
        s.SetString("v", value);
        s.SetString("鍵の\"名前\"", value);
        s.Flush();
        var again = Reopen(s);
        // The default "missing" tells a lost key from a stored empty string, which is one of the
        // cases.
        Assert.Equal(value, again.GetString("v", "missing"));
        Assert.Equal(value, again.GetString("鍵の\"名前\"", "missing"));
    }

    [Fact]
    public void Ints_survive_a_flush_and_restart_at_their_limits()
    {
        var s = NewStore();
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.SetInt("zero", 0);
        s.Flush();
        var again = Reopen(s);
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        // GetInt gives 0 for a missing key too, so only HasKey can show that the zero was stored.
        Assert.True(again.HasKey("zero"));
    }

    [Fact]
    public void What_was_not_flushed_is_lost_on_restart()
    {
        var s = NewStore();
        s.SetInt("kept", 1);
        s.Flush();
        s.SetInt("kept", 2);
        s.SetInt("lost", 3);
        var again = Reopen(s);
        // The flushed 1 comes back, not the later 2: an overwrite waits for a flush just as a new
        // key does.
        Assert.Equal(1, again.GetInt("kept"));
        Assert.False(again.HasKey("lost"));
    }

    [Fact]
    public void Delete_all_reaches_the_restart_only_after_a_flush()
    {
        var s = NewStore();
        s.SetInt("a", 1);
        s.Flush();
        s.DeleteAll();
        // The store is flushed again after this call, so Reopen must leave the store it is given
        // usable and must not flush it.
        Assert.True(Reopen(s).HasKey("a"));
        s.Flush();
        Assert.False(Reopen(s).HasKey("a"));
    }
}
