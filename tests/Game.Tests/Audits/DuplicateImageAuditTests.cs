/*
 * Runs SearchDuplicateImage over temporary picture folders and compares the entire log, so an
 * extra line fails as surely as a missing one.
 */
using Engine.Platform;

namespace Game.Tests.Audits;

public class DuplicateImageAuditTests : IDisposable
{
    private readonly AuditContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void WithoutRepeatsOnlyTheAllClearLineIsLogged()
    {
        _content.Pictures("room1/1", "items/KEY", "ui/blank");

        _content.Audit(_content.Scene("")).SearchDuplicateImage();

        Assert.Equal(new[] { (LogLevel.Info, "<color=#00fa9a>同名の画像は、存在しませんでした。</color>") }, _content.Log.Lines);
    }

    [Fact]
    public void ANameInTwoFoldersOfTheWholeTreeIsOneErrorAndNoAllClear()
    {
        _content.Pictures("items/KEY", "room2/KEY", "room1/1");

        _content.Audit(_content.Scene("")).SearchDuplicateImage();

        // KEY lies in both items and room2, yet gives one error with the bare name.
        Assert.Equal(new[] { (LogLevel.Error, "Duplicate key:KEY") }, _content.Log.Lines);
    }
}
