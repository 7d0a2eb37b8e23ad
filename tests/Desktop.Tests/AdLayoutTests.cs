/*
 * Checks the rectangles in which adverts and notices are drawn over a scene, in canvas units with
 * the origin at the centre and y pointing up. Two tests build small scenes whose numbers can be
 * worked out by hand. The others take the real room or a bare canvas size and compare the parts
 * with each other, so they don't depend on fixed coordinates.
 */
using System.Numerics;
using Desktop.Ads;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine.Scene;

namespace Desktop.Tests;

/// <summary>Where the host draws what it draws over the scene: the banner in the scene's banner area, a notice at the bottom of the view.</summary>
public class AdLayoutTests
{
    [Fact]
    public void TheBannerFillsTheScenesBannerAreaWhereverItIsNested()
    {
        var scene = new Scene("Room", new Vector2(800, 1280));
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var bottom = canvas.AddChild(new SceneObject("Bottom"));
        bottom.Rect.LocalPosition = new Vector2(0, -20);
        var area = bottom.AddChild(new SceneObject(AdLayout.BannerAreaName));
        area.Rect.LocalPosition = new Vector2(10, -560);
        area.Rect.Size = new Vector2(700, 100);

        // Positions add up along the parents: x is 0 + 10 = 10 and y is -20 - 560 = -580, while
        // the size is taken as it stands.
        Assert.Equal(new CanvasRect(new Vector2(10, -580), new Vector2(700, 100)), AdLayout.BannerArea(scene, scene.CanvasSize));
    }

    [Fact]
    public void WithoutABannerAreaTheBannerTakesTheCanvassBottom90Units()
    {
        var scene = new Scene("Bare", new Vector2(720, 1000));
        scene.AddRoot(new SceneObject("Canvas"));

        var banner = AdLayout.BannerArea(scene, scene.CanvasSize);

        // A canvas of 720 by 1000 reaches from -360 to 360 and from -500 to 500, so the top of a
        // banner 90 units high is at -410.
        Assert.Equal((-360f, 360f, -500f, -410f), (banner.Left, banner.Right, banner.Bottom, banner.Top));
    }

    [Fact]
    public void TheRealRoomsBannerAreaIsUsed()
    {
        var scene = RealContent.ReadScene();

        Assert.Equal(CanvasRect.Of(scene.Find("/Canvas/BannerArea")!), AdLayout.BannerArea(scene, scene.CanvasSize));
    }

    [Fact]
    public void TheCloseControlLiesOnTheCardInsideTheCanvas()
    {
        var layout = AdLayout.For(new Vector2(800, 1280));

        // Two opposite corners are enough: when both lie in the card, so does the whole upright
        // rectangle between them.
        Assert.True(layout.Card.Contains(new Vector2(layout.Close.Left, layout.Close.Top)) && layout.Card.Contains(new Vector2(layout.Close.Right, layout.Close.Bottom)));
        Assert.True(layout.Close.Size.X >= 80, "a close control smaller than a fingertip");
    }

    [Fact]
    public void ANoticeSitsAtTheBottomOfTheRoomsViewClearOfTheItemBar()
    {
        var scene = RealContent.ReadScene();
        var view = CanvasRect.Of(scene.Find("/Canvas/MainPanel")!);

        var notice = NoticePainter.Foot(scene, scene.CanvasSize);

        Assert.InRange(notice.Bottom, view.Bottom, view.Bottom + 60);
        Assert.InRange(notice.Top, view.Bottom, view.Top);
        Assert.InRange(notice.Size.X, view.Size.X * 0.8f, view.Size.X);
    }
}
