/*
 * Checks SearchUnusedImage, which lists pictures that no scene object uses and picture names that
 * break the naming rule. Each test writes pictures and a reference file naming the component
 * fields that hold sprites, then reads a small scene and runs the audit. Most go through Run and
 * look at the log; the last two expect an exception instead.
 */
using Engine.Platform;

namespace Game.Tests.Audits;

public class UnusedImageAuditTests : IDisposable
{
    /// <summary>
    /// The reference file maps a component type to kinds of field, and each kind to field names.
    /// The entry for OpenPassBase also covers the OpenPass components used below.
    /// </summary>
    private const string LockChanges = """{ "data": { "OpenPassBase": { "imageChange": ["ImagePanelList"] } } }""";
    /// <summary>
    /// The same field is listed, but under MovePanel, so an OpenPass's list is not followed.
    /// </summary>
    private const string NoLockChanges = """{ "data": { "MovePanel": { "imageChange": ["ImagePanelList"] } } }""";

    private readonly AuditContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Pictures and Config must come first: the scene's sprite names are resolved against the
    /// content library, and the audit needs the reference file.
    /// </summary>
    private List<(LogLevel, string)> Run(string objects)
    {
        _content.Audit(_content.Scene(objects)).SearchUnusedImage();
        return _content.Log.Lines.ToList();
    }

    [Fact]
    public void PicturesNoObjectShowsAreListedAfterTheirCount()
    {
        // Five pictures less the two shown, 1 and blank, leaves three. The last of them also
        // breaks the naming rule, so it is logged twice, once under each count.
        _content.Pictures("room1/1", "room1/1_cabinet", "room1/shelf", "ui/blank", "room1/鍵").Config(LockChanges);

        var lines = Run("""{ "name": "Panel1", "image": { "sprite": "1" }, "children": [ { "name": "Blank", "image": { "sprite": "blank" } } ] }""");

        Assert.Equal(new[]
        {
            (LogLevel.Warning, "アタッチされていない画像が、3件見つかりました。"),
            (LogLevel.Info, "room1/1_cabinet"),
            (LogLevel.Info, "room1/shelf"),
            (LogLevel.Info, "room1/鍵"),
            (LogLevel.Warning, "画像名に問題が1件見つかりました。"),
            (LogLevel.Info, "room1/鍵"),
        }, lines);
    }

    [Fact]
    public void PicturesTheCodeFindsByItselfAreNotAudited()
    {
        // Nothing in the scene shows the pictures under items, reversible and default, yet none is
        // logged; only room1/1 needs a user.
        _content.Pictures("room1/1", "items/KEY", "items/KEY-back", "reversible/sunflower1", "default/on").Config(LockChanges);

        Assert.Empty(Run("""{ "name": "Panel1", "image": { "sprite": "1" } }"""));
    }

    [Theory]
    [InlineData(LockChanges, false)]
    [InlineData(NoLockChanges, true)]
    public void APictureOnlyALockChangesToCountsWhenTheReferenceFileListsThatField(string config, bool reported)
    {
        // The clock is shown by the object's own image, while clock_open appears only in
        // ImagePanelList, so the reference file alone decides the result. The null entry in that
        // list must be passed over without stopping the audit.
        _content.Pictures("room1/clock", "room1/clock_open").Config(config);

        var lines = Run("""
            { "name": "Clock", "image": { "sprite": "clock" },
              "components": [ { "type": "OpenPass", "ImagePanelList": [ { "panel": "/Clock", "img": "clock_open" }, null ] } ] }
            """);

        Assert.Equal(reported, lines.Contains((LogLevel.Info, "room1/clock_open")));
    }

    /// <summary>
    /// A dotted entry goes through the list named first and reads the second name from each record.
    /// That field may hold one sprite, as inputImgList.img does, or an array, as HintMsg.imgs does.
    /// </summary>
    [Theory]
    [InlineData("""{ "data": { "OpenPassBase": { "inRecords": ["inputImgList.img"] }, "Hint": { "inRecords": ["HintMsg.imgs"] } } }""", false)]
    [InlineData("""{ "data": { "OpenPassBase": { "imageChange": ["ImagePanelList"] } } }""", true)]
    public void PicturesKeptInTheRecordsOfAListCountWhenTheReferenceFileReachesThem(string config, bool reported)
    {
        _content.Pictures("room1/clock", "ui/arrow_left", "hints/hint0_1", "hints/hint0_2").Config(config);

        var lines = Run("""
            { "name": "Clock", "image": { "sprite": "clock" },
              "components": [ { "type": "OpenPass", "inputImgList": [ { "key": "L", "img": "arrow_left" } ] } ] },
            { "name": "Hints", "components": [ { "type": "Hint", "HintMsg": [ { "flg": "none", "msg": "HintMsg0", "imgs": ["hint0_1", "hint0_2"] } ] } ] }
            """);

        // The three pictures are used only inside records, so they are all reported or all left
        // out together.
        foreach (var name in new[] { "ui/arrow_left", "hints/hint0_1", "hints/hint0_2" })
            Assert.Equal(reported, lines.Contains((LogLevel.Info, name)));
    }

    [Fact]
    public void SpriteArraysAndSingleSpritesCount()
    {
        // The kind "sprite" names fields holding one sprite and "spriteArray" names arrays; null
        // elements in an array are skipped.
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
        // The picture sits on an inactive object under an inactive parent, so the search must not
        // stop at either.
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

        // The scene's single "door" counts as the copy in room2, which leaves room1/door on the
        // unused list.
        var lines = Run("""{ "name": "Door", "image": { "sprite": "door" } }""");

        Assert.Equal(new[]
        {
            (LogLevel.Error, "Duplicate key:door"),
            (LogLevel.Warning, "アタッチされていない画像が、1件見つかりました。"),
            (LogLevel.Info, "room1/door"),
        }, lines);
    }

    [Fact]
    public void AnEmptyReferenceListCountsNothingNotEvenTheObjectsOwnPictures()
    {
        // An empty "data" object is accepted, unlike a missing one, but then even the image Panel1
        // shows is not counted.
        _content.Pictures("room1/1").Config("""{ "data": {} }""");

        var lines = Run("""{ "name": "Panel1", "image": { "sprite": "1" } }""");

        Assert.Equal(new[] { (LogLevel.Warning, "アタッチされていない画像が、1件見つかりました。"), (LogLevel.Info, "room1/1") }, lines);
    }

    [Fact]
    public void NamesOutsideTheRuleAreListedAfterTheirCount()
    {
        // Each picture is shown by an object, so no unused count appears and the log holds naming
        // problems alone.
        _content.Pictures("room1/4-clock", "room1/kéy", "room1/title_text_ja", "room1/two words").Config(LockChanges);

        var lines = Run("""
            { "name": "A", "image": { "sprite": "4-clock" } }, { "name": "B", "image": { "sprite": "kéy" } }, { "name": "C", "image": { "sprite": "title_text_ja" } },
            { "name": "D", "image": { "sprite": "two words" } }
            """);

        Assert.Equal(new[] { (LogLevel.Warning, "画像名に問題が2件見つかりました。"), (LogLevel.Info, "room1/kéy"), (LogLevel.Info, "room1/two words") }, lines);
    }

    /// <summary>
    /// The null row writes no reference file. The others give a wrong shape, a string in place of a
    /// list, a field that holds no sprite, and a field that does not exist.
    /// </summary>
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
        // Which exception comes depends on the row; one outside these three fails the test, as
        // does finishing normally.
        Assert.True(error is InvalidDataException or InvalidCastException or MissingFieldException, error?.ToString() ?? "no failure");
    }

    [Fact]
    public void ASpriteFieldThatHoldsNoSpriteStopsTheAuditNamingTheField()
    {
        _content.Pictures("room1/note").Config("""{ "data": { "SimpleGroup": { "sprite": ["DefaultSp", "ChangeSp"] } } }""");
        // ChangeSp is left unset here. An empty single field stops the audit, whereas a null
        // inside a sprite array is passed over.
        var scene = _content.Scene("""{ "name": "Note", "components": [ { "type": "SimpleGroup", "Panel": "/Note", "DefaultSp": "note" } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => _content.Audit(scene).SearchUnusedImage());
        Assert.Contains("SimpleGroup.ChangeSp", error.Message);
        Assert.Contains("/Note", error.Message);
    }
}
