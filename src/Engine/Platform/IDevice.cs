namespace Engine.Platform;

/// <summary>What the game asks of the device: its language, and opening an address outside the game.</summary>
public interface IDevice
{
    SystemLanguage SystemLanguage { get; }
    void OpenUrl(string url);
}
