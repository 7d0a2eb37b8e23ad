using Engine.Hosting;
using Game.Core;
using Game.Locks;
using Game.Screens;

namespace Game.Tests.Content;

/// <summary>A wall's copy of a painting tile authored at a place its flip grid does not have.</summary>
public class WallTileFaultTests
{
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_tile_the_grid_does_not_have_is_said_once_and_the_wall_plays_on(int row)
    {
        RunState.Reset();
        var host = new HeadlessHost(RealRoom.ContentRoot, gameAssemblies: typeof(Base).Assembly) { AllowErrors = true };
        var scene = host.Runtime.SceneReader.ReadFile(host.Content.ScenePath("Main"));
        scene.Find("/Canvas/MainPanel/Panel1/WallStates/PaintingTile6")!.GetComponent<WallTile>()!.reverseRow = row;

        host.Load(scene);
        for (var frame = 0; frame < 60; frame++) host.Frame();

        // It was said by its creation, its start and then every frame.
        Assert.Single(host.Log.Errors, e => e.Contains($"has no tile at row {row}, column 0."));
        Assert.StartsWith("sunflower", host.Find("/Canvas/MainPanel/Panel1/WallStates/PaintingTile1").GetComponent<Engine.UI.Image>()!.ActiveSprite?.Name);
    }
}
