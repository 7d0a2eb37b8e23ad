using Desktop.Platform;

namespace Desktop.Tests;

/// <summary>
/// The collector's counts are the whole process's: another test allocating at the same moment would
/// count as garbage of these, so they run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CollectorCountsCollection
{
    public const string Name = "Collector counts";
}

[Collection(CollectorCountsCollection.Name)]
public class YoungGarbageTests
{
    [Fact]
    public void AYoungCollectionIsMadeOncePastTheBudgetAndNotAgainUntilItFillsAgain()
    {
        const long Budget = 8L << 20;
        var young = new YoungGarbage(Budget);
        var before = GC.CollectionCount(0);

        // The collector may run by itself meanwhile; then the budget counts from there.
        var collected = false;
        for (var allocated = 0L; allocated < 64 * Budget && !collected; allocated += 1 << 16)
        {
            GC.KeepAlive(new byte[(1 << 16) - 64]);
            collected = young.CollectIfDue();
        }

        Assert.True(collected, "allocating far past the budget never led to a collection");
        Assert.True(GC.CollectionCount(0) > before);
        Assert.False(young.CollectIfDue(), "a collection was made again with nothing allocated since");
    }

    [Fact]
    public void AFullCollectionIsAskedForOnceEachNewSceneHasBeenShownAMoment()
    {
        var garbage = new SceneGarbage(framesToSettle: 3);
        var (title, room) = (new object(), new object());

        var asked = Enumerable.Range(0, 6).Select(_ => garbage.CollectIfDue(title)).ToList();
        Assert.Equal(new[] { false, false, true, false, false, false }, asked);

        // A scene loaded again is a new one; a frame with no scene counts for nothing.
        Assert.False(garbage.CollectIfDue(null));
        Assert.Equal(new[] { false, false, true, false }, Enumerable.Range(0, 4).Select(_ => garbage.CollectIfDue(room)));
    }
}
