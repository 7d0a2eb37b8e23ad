using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace BareWindow;

/// <summary>Opens a window of the game's default size, clears it, prints FIRST_FRAME_MS on its first draw and exits.</summary>
public sealed class BareGame : Game
{
    private bool _drawn;

    public BareGame()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 600,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        if (_drawn) return;
        _drawn = true;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"FIRST_FRAME_MS={(DateTime.Now - self.StartTime).TotalMilliseconds:0}");
        Console.Out.Flush();
        Exit();
    }
}
