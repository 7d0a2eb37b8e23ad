namespace Desktop.Tests.Support;

/// <summary>The window tests share one X server and run one at a time: their windows would overlap.</summary>
[CollectionDefinition(Name)]
public sealed class XServerCollection : ICollectionFixture<XServer>
{
    public const string Name = "X server";
}
