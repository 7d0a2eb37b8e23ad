namespace Engine.Platform;

/// <summary>A device for tests: a chosen language, and the addresses the game asked to open.</summary>
public sealed class RecordingDevice : IDevice
{
    private readonly List<string> _opened = new();

    public RecordingDevice(SystemLanguage language = SystemLanguage.Japanese) => SystemLanguage = language;

    public SystemLanguage SystemLanguage { get; set; }
    public IReadOnlyList<string> OpenedUrls => _opened;
    public void OpenUrl(string url) => _opened.Add(url);
}
