using System.Numerics;
using Desktop.Tests.Support;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>The window tests' eyes must see a missing or wrongly drawn scene, or they prove nothing.</summary>
public class SceneScreenshotCheckTests : IDisposable
{
    private static readonly string[] Pictures = { "/Canvas/Picture", "/Canvas/TurnedPicture" };
    private static readonly string[] Labels = { "/Canvas/TopBar/TitleJa", "/Canvas/TopBar/TitleEn", "/Canvas/HelloButton/Label" };
    private static readonly WindowPlacement Window = new(340, 32, 600, 960);

    private readonly FixtureContent _content = FixtureContent.Create();
    private readonly Scene _scene;

    public SceneScreenshotCheckTests() => _scene = Scenes.ReadMain(_content.Root);

    [Fact]
    public void AScreenDrawnAsTheSceneSaysPasses()
    {
        Assert.Empty(Check(Paint()));
    }

    [Fact]
    public void ABlackScreenFailsForEveryPictureAndLabel()
    {
        var problems = Check(Picture.Filled(1280, 1024, new Rgb(0, 0, 0)));

        Assert.All(Pictures.Concat(Labels), path => Assert.Contains(problems, p => p.StartsWith(path)));
    }

    [Fact]
    public void APictureDrawnUpsideDownFails()
    {
        var problems = Check(Paint(flipPictures: true));

        Assert.Contains(problems, p => p.StartsWith("/Canvas/Picture:"));
    }

    [Fact]
    public void APictureNotTurnedFails()
    {
        _scene.Find("/Canvas/TurnedPicture")!.Rect.RotationZ = 0;
        var drawnUnturned = Paint();
        _scene.Find("/Canvas/TurnedPicture")!.Rect.RotationZ = 90;

        Assert.Contains(Check(drawnUnturned), p => p.StartsWith("/Canvas/TurnedPicture:"));
    }

    [Fact]
    public void LabelsLeftOutFail()
    {
        var problems = Check(Paint(withText: false));

        Assert.Equal(Labels, problems.Select(p => p.Split(' ')[0]).ToArray());
    }

    [Fact]
    public void ABoxFilledWithTheTextColourIsNotText()
    {
        var screen = Paint();
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(_scene, Window, _scene.Find("/Canvas/TopBar/TitleEn")!);
        screen.Fill(left, top, right, bottom, Rgb.Of(_scene.Find("/Canvas/TopBar/TitleEn")!.GetComponent<Engine.UI.Text>()!.color));

        Assert.Contains(Check(screen), p => p.StartsWith("/Canvas/TopBar/TitleEn"));
    }

    [Fact]
    public void TheCanvasDrawnAtTheWrongScaleFails()
    {
        var problems = Check(Paint(), new WindowPlacement(340, 32, 700, 1120));

        Assert.NotEmpty(problems);
    }

    private List<string> Check(Picture screen, WindowPlacement? window = null) =>
        SceneScreenshotCheck.Problems(_scene, screen, window ?? Window, Pictures, Labels);

    /// <summary>A stand-in for the game: every image where the scene puts it, labels as strokes of their colour.</summary>
    private Picture Paint(bool flipPictures = false, bool withText = true)
    {
        var screen = Picture.Filled(1280, 1024, new Rgb(0, 0, 0));
        foreach (var obj in _scene.AllObjects().Where(o => o.ActiveInHierarchy))
        {
            if (obj.GetComponent<Image>() is { } image) PaintImage(screen, obj, image, flipPictures);
            if (withText && obj.GetComponent<Engine.UI.Text>() is { } label) PaintStrokes(screen, obj, Rgb.Of(label.color));
        }
        return screen;
    }

    private void PaintImage(Picture screen, SceneObject obj, Image image, bool flip)
    {
        var file = image.ActiveSprite is { } sprite ? Picture.Read(sprite.Path) : null;
        Matrix3x2.Invert(Transforms.WorldMatrix(obj), out var toLocal);
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(_scene, Window, obj);
        var scale = Window.Scale(_scene.CanvasSize);
        foreach (var (x, y) in screen.Pixels(left, top, right, bottom))
        {
            var canvas = new Vector2((x + 0.5f - Window.X) / scale - 400, 640 - (y + 0.5f - Window.Y) / scale);
            var local = Vector2.Transform(canvas, toLocal);
            var u = local.X / obj.Rect.Size.X + 0.5f;
            var v = 0.5f - local.Y / obj.Rect.Size.Y;
            if (u is < 0 or >= 1 || v is < 0 or >= 1) continue;
            if (flip) v = 1 - v;
            screen[x, y] = file == null ? Rgb.Of(image.color) : file[Math.Min(file.Width - 1, (int)(u * file.Width)), Math.Min(file.Height - 1, (int)(v * file.Height))];
        }
    }

    private void PaintStrokes(Picture screen, SceneObject obj, Rgb colour)
    {
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(_scene, Window, obj);
        for (var y = top + (bottom - top) / 4; y < bottom - (bottom - top) / 4; y += 3)
            screen.Fill(left + (right - left) / 5, y, right - (right - left) / 5, y + 1, colour);
    }

    public void Dispose() => _content.Dispose();
}
