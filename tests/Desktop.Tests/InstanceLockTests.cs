using Desktop.Platform;

namespace Desktop.Tests;

/// <summary>The one-game-at-a-time lock beside the settings file, on a machine that is not well.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunflower-lock-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SavePath => Path.Combine(_folder, "settings.json");

    // A read-only disk keeps the lock file of the last game played on it, and opening it to write fails:
    // the game said another was running and never started there. A socket fails to open the same way.
    [SkippableFact]
    public void A_lock_file_that_cannot_be_opened_is_no_second_game()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "sockets as files are Linux's here");
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(InstanceLock.PathFor(SavePath)));

        using var taken = InstanceLock.TryTake(SavePath);

        Assert.True(taken is { IsHeld: false });
    }

    [SkippableFact]
    public void A_full_disk_still_gives_the_lock_and_a_second_game_is_still_kept_out()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here");
        // Every write: no space left on device. The pid written into the lock was what failed.
        File.CreateSymbolicLink(InstanceLock.PathFor(SavePath), "/dev/full");

        using var first = InstanceLock.TryTake(SavePath);
        using var second = InstanceLock.TryTake(SavePath);

        Assert.True(first is { IsHeld: true });
        Assert.Null(second);
    }
}
