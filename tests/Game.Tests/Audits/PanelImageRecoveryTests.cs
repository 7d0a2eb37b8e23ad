/*
 * Checks that RecoveryMissingPanelImage gives a panel the picture named by the rest of its object
 * name once "Panel" is taken off. Each test writes pictures, builds a scene in memory through the
 * Panel helper, runs the recovery, then reads the sprites and the log.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.DevTools.Generators;

namespace Game.Tests.Audits;

public class PanelImageRecoveryTests : IDisposable
{
    private readonly AuditContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Call Pictures first, because it replaces the library searched here. With isPanel false the
    /// object lacks PanelAddChild.
    /// </summary>
    private SceneObject Panel(Scene scene, string name, string? sprite, bool isPanel = true)
    {
        var obj = scene.AddRoot(new SceneObject(name));
        obj.AddComponent(new Image { sprite = sprite == null ? null : _content.Content.FindSprite(sprite) });
        if (isPanel) obj.AddComponent(new PanelAddChild());
        return obj;
    }

    [Fact]
    public void EachPanelGetsThePictureItsNamePointsTo()
    {
        _content.Pictures("room1/1", "room1/4-clock", "ui/blank");
        var scene = new Scene("Main", new Vector2(800, 1280));
        // Panel1 starts with a sprite, so this also shows that an existing picture is overwritten.
        var view = Panel(scene, "Panel1", "blank");
        var closeUp = Panel(scene, "4-clockPanel", null);
        var unknown = Panel(scene, "AtticPanel", "blank");
        // The name equals closeUp's, so only the missing PanelAddChild can explain why this one
        // keeps "blank".
        var notAPanel = Panel(scene, "4-clockPanel", "blank", isPanel: false);

        _content.Audit(scene).RecoveryMissingPanelImage();

        Assert.Equal("1", view.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("4-clock", closeUp.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("blank", unknown.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("blank", notAPanel.GetComponent<Image>()!.sprite!.Name);
        Assert.Empty(_content.Log.Lines);
    }

    [Fact]
    public void ARepeatedNameIsReportedAndTheLaterPictureWins()
    {
        _content.Pictures("room1/door", "room2/door");
        var scene = new Scene("Main", new Vector2(800, 1280));
        var panel = Panel(scene, "DoorPanel", null);

        _content.Audit(scene).RecoveryMissingPanelImage();

        Assert.Equal(new[] { (LogLevel.Error, "Duplicate key:door") }, _content.Log.Lines);
        // Both sprites are named door, so only the path tells which was taken.
        Assert.EndsWith(Path.Combine("room2", "door.png"), panel.GetComponent<Image>()!.sprite!.Path);
    }
}
