using Engine.Ads;
using Engine.Audio;
using Engine.Settings;

namespace Engine.Platform;

/// <summary>The services a host hands to the runtime.</summary>
public sealed record Platform(ISettingsStore Store, ILog Log, IDevice Device, IAudioOutput Audio)
{
    /// <summary>The advert network; a host without one gets a network whose adverts never load.</summary>
    public IAdNetwork Ads { get; init; } = new RecordingAdNetwork();
}
