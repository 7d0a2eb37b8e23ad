using Engine.Platform;

namespace Game.Tests.Audits;

public class UnusedImageAuditTests : IDisposable
{
    private const string LockChanges = """{ "data": { "OpenPassBase": { "imageChange": ["ImagePanelList"] } } }""";
    private const string NoLockChanges = """{ "data": { "MovePanel": { "imageChange": ["ImagePanelList"] } } }""";

    private readonly AuditContent _content = new();

    public void Dispose() => _content.Dispose();

    private List<(LogLevel, string)> Run(string objects)
    {
        _content.Audit(_content.Scene(objects)).SearchUnusedImage();
        return _content.Log.Lines.ToList();
    }

    [Fact]
    public void PicturesNoObjectShowsAreListedAfterTheirCount()
    {
        _content.Pictures("room1/1", "room1/1-cabinet", "room1/shelf", "ui/blank").Config(LockChanges);

        var lines = Run("""{ "name": "Panel1", "image": { "sprite": "1" }, "children": [ { "name": "Blank", "image": { "sprite": "blank" } } ] }""");

        Assert.Equal(new[]
        {
            (LogLevel.Warning, "アタッチされていない画像が、2件見つかりました。"),
            (LogLevel.Info, "1-cabinet"),
            (LogLevel.Info, "shelf"),
            (LogLevel.Warning, "画像名に問題が1件見つかりました。"),
            (LogLevel.Info, "1-cabinet"),
        }, lines);
    }

    [Fact]
    public void PicturesTheCodeFindsByItselfAreNotAudited()
    {
        _content.Pictures("room1/1", "items/KEY", "items/KEY-back", "reversible/sunflower1", "default/on").Config(LockChanges);

        Assert.Empty(Run("""{ "name": "Panel1", "image": { "sprite": "1" } }"""));
    }

    [Theory]
    [InlineData(LockChanges, false)]
    [InlineData(NoLockChanges, true)]
    public void APictureOnlyALockChangesToCountsWhenTheReferenceFileListsThatField(string config, bool reported)
    {
        _content.Pictures("room1/clock", "room1/clock_open").Config(config);

        var lines = Run("""
            { "name": "Clock", "image": { "sprite": "clock" },
              "components": [ { "type": "OpenPass", "ImagePanelList": [ { "panel": "/Clock", "img": "clock_open" }, null ] } ] }
            """);

        Assert.Equal(reported, lines.Contains((LogLevel.Info, "clock_open")));
    }

    [Fact]
    public void SpriteArraysAndSingleSpritesCount()
    {
        _content.Pictures("room1/note", "room1/note_open", "room1/dial_a", "room1/dial_b").Config("""
            { "data": { "SimpleGroup": { "sprite": ["DefaultSp", "ChangeSp"] }, "OpenPassBase": { "spriteArray": ["ImageList"] } } }
            """);

        var lines = Run("""
            { "name": "Note", "components": [ { "type": "SimpleGroup", "Panel": "/Note", "DefaultSp": "note", "ChangeSp": "note_open" } ] },
            { "name": "Dial", "components": [ { "type": "OpenPass", "ImageList": ["dial_a", null, "dial_b", null] } ] }
            """);

        Assert.Empty(lines);
    }

    [Fact]
    public void AnInactiveObjectsPictureCountsAsUsed()
    {
        _content.Pictures("room1/1", "room1/lock_open").Config(LockChanges);

        Assert.Empty(Run("""
            { "name": "Panel1", "image": { "sprite": "1" },
              "children": [ { "name": "Hidden", "active": false, "children": [ { "name": "Open", "active": false, "image": { "sprite": "lock_open" } } ] } ] }
            """));
    }

    [Fact]
    public void ANameRepeatedAcrossFoldersIsReportedAndItsUnreferencedCopyStaysListed()
    {
        _content.Pictures("room1/door", "room2/door").Config("""
            { "data": { "OpenPassBase": { "imageChange": ["ImagePanelList"] }, "MovePanel": { "imageChange": ["ImagePanelList"] } } }
            """);

        var lines = Run("""{ "name": "Door", "image": { "sprite": "door" } }""");

        Assert.Equal(new[]
        {
            (LogLevel.Error, "Duplicate key:door"),
            (LogLevel.Warning, "アタッチされていない画像が、1件見つかりました。"),
            (LogLevel.Info, "door"),
        }, lines);
    }

    [Fact]
    public void AnEmptyReferenceListCountsNothingNotEvenTheObjectsOwnPictures()
    {
        _content.Pictures("room1/1").Config("""{ "data": {} }""");

        var lines = Run("""{ "name": "Panel1", "image": { "sprite": "1" } }""");

        Assert.Equal(new[] { (LogLevel.Warning, "アタッチされていない画像が、1件見つかりました。"), (LogLevel.Info, "1") }, lines);
    }

    [Fact]
    public void NamesOutsideTheRuleAreListedAfterTheirCount()
    {
        _content.Pictures("room1/4-clock", "room1/kéy", "room1/title_text_ja").Config(LockChanges);

        var lines = Run("""
            { "name": "A", "image": { "sprite": "4-clock" } }, { "name": "B", "image": { "sprite": "kéy" } }, { "name": "C", "image": { "sprite": "title_text_ja" } }
            """);

        Assert.Equal(new[] { (LogLevel.Warning, "画像名に問題が2件見つかりました。"), (LogLevel.Info, "4-clock"), (LogLevel.Info, "kéy") }, lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""[ "data" ]""")]
    [InlineData("""{ "data": [] }""")]
    [InlineData("""{ "other": {} }""")]
    [InlineData("""{ "data": { "Item": { "sprite": "empty" } } }""")]
    [InlineData("""{ "data": { "SimpleGroup": { "sprite": ["Panel"] } } }""")]
    [InlineData("""{ "data": { "SimpleGroup": { "sprite": ["NoSuchField"] } } }""")]
    public void AReferenceFileThatCannotBeFollowedStopsTheAudit(string? config)
    {
        _content.Pictures("room1/note");
        if (config != null) _content.Config(config);
        var scene = _content.Scene("""{ "name": "Note", "components": [ { "type": "SimpleGroup", "Panel": "/Note", "DefaultSp": "note" } ] }""");

        var error = Record.Exception(() => _content.Audit(scene).SearchUnusedImage());
        Assert.True(error is InvalidDataException or InvalidCastException or MissingFieldException, error?.ToString() ?? "no failure");
    }

    [Fact]
    public void ASpriteFieldThatHoldsNoSpriteStopsTheAuditNamingTheField()
    {
        _content.Pictures("room1/note").Config("""{ "data": { "SimpleGroup": { "sprite": ["DefaultSp", "ChangeSp"] } } }""");
        var scene = _content.Scene("""{ "name": "Note", "components": [ { "type": "SimpleGroup", "Panel": "/Note", "DefaultSp": "note" } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => _content.Audit(scene).SearchUnusedImage());
        Assert.Contains("SimpleGroup.ChangeSp", error.Message);
        Assert.Contains("/Note", error.Message);
    }
}
