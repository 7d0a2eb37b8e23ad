/*
 * Writes a save file by hand into a temporary folder and asks KillSoak.Verify about it, together
 * with the last step known to be written. Null means the file passed; otherwise the answer is a
 * text in which the tests look for the reason. xUnit builds the class anew for each case, so each
 * starts with an empty folder, which Dispose deletes.
 */
using Bench.Soak;
using Engine.Content;

namespace Bench.Tests;

/// <summary>The kill soak's look at a file: each way a kill could hurt the saved game is caught.</summary>
[Collection(SoakCollection.Name)]
public sealed class KillCheckTests : IDisposable
{
    private static readonly string Content = ContentLibrary.Locate();
    private readonly string _folder = Directory.CreateTempSubdirectory("kill-check-").FullName;

    private string Save => Path.Combine(_folder, "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_file_is_fine_before_anything_was_written_and_a_loss_after()
    {
        Assert.Null(KillSoak.Verify(Content, Save, lastWritten: null));
        Assert.Contains("the file is gone", KillSoak.Verify(Content, Save, lastWritten: 3));
    }

    [Theory]
    [InlineData("{\"soakStep\":4", null, "cannot be read")]
    [InlineData("{\"soakStep\":2}", 3, "a change is missing: the file holds step 2, step 3 had been written")]
    [InlineData("{\"soakStep\":3,\"saveFlg\":\"{\\\"gameStart\\\":true}\"}", 3, "does not hold together")]
    public void A_hurt_file_is_caught(string file, int? lastWritten, string said)
    {
        File.WriteAllText(Save, file);

        Assert.Contains(said, KillSoak.Verify(Content, Save, lastWritten));
    }

    [Fact]
    public void A_later_step_than_the_last_one_seen_is_fine()
    {
        // Step 9 passes when 8 was the last one seen, as a kill can fall between a write and the
        // news of it; step 2 after 3 above is a loss.
        File.WriteAllText(Save, "{\"soakStep\":9}");

        Assert.Null(KillSoak.Verify(Content, Save, lastWritten: 8));
    }
}
