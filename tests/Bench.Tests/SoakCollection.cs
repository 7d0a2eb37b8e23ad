namespace Bench.Tests;

/// <summary>The soak runs start the app again and again in one process: what lives as long as the app must not be shared between two at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "soak";
}
