namespace BareWindow;

/// <summary>The yardstick for the game's start-up: a MonoGame window that clears itself once and leaves.</summary>
public static class Program
{
    public static void Main()
    {
        using var window = new BareGame();
        window.Run();
    }
}
