namespace Game.Tests.Screens;

/// <summary>
/// Tests that play runs of the app. The title's three flags and the banner's live as long as the
/// process, so these tests run one at a time, and each starts a fresh run (<see cref="Content.RealRoom.Open"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppRunCollection
{
    public const string Name = "App runs";
}
