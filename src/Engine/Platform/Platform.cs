using Engine.Ads;
using Engine.Audio;
using Engine.Settings;

namespace Engine.Platform;

/// <summary>The services a host hands to the runtime.</summary>
public sealed record Platform(ISettingsStore Store, ILog Log, IDevice Device, IAudioOutput Audio)
{
    /// <summary>The advert network; a host without one gets a network whose adverts never load.</summary>
    public IAdNetwork Ads { get; init; } = new RecordingAdNetwork();

    /// <summary>
    /// The player's preferences (language, window): a store of its own beside the saved game, so a
    /// new game, which empties <see cref="Store"/>, keeps them. A host that keeps none gets one in memory.
    /// </summary>
    public ISettingsStore Preferences { get; init; } = new MemorySettingsStore();
}
