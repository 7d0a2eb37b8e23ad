using EngineTests.Support;

namespace EngineTests;

/// <summary>A type with a lower start order starts first, wherever it sits in the tree; the rest keep tree order.</summary>
public class StartOrderTests
{
    [Fact]
    public void An_early_type_starts_before_components_above_it_in_the_tree()
    {
        var first = Build.Obj("First");
        first.AddComponent<Probe>();
        var second = Build.Obj("Second");
        second.AddComponent<Probe>();
        var last = Build.Obj("Last");
        last.AddComponent<EarlyProbe>();
        var host = Build.Host().Load(Build.Scene(first, second, last));
        Rec.Begin();

        host.Frame();

        Assert.Equal(new[] { "Last.Start", "First.Start", "Second.Start" }, Rec.With(".Start"));
    }
}
