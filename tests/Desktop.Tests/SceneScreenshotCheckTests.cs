/*
 * Tries SceneScreenshotCheck on the small fixture scene, with one thing wrong at a time. Paint
 * draws the scene as it stands at that moment, and Check compares a picture with the scene as it
 * stands when called, so a test can change the scene or the picture between the two. xUnit makes a
 * new instance for each test, which gives each its own content and scene.
 */
using Desktop.Tests.Support;
using Engine.Scene;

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
        // The scene is turned back to 90 after painting because Check reads the same object. Left
        // at 0, scene and picture would agree and nothing would be reported.
        _scene.Find("/Canvas/TurnedPicture")!.Rect.RotationZ = 0;
        var drawnUnturned = Paint();
        _scene.Find("/Canvas/TurnedPicture")!.Rect.RotationZ = 90;

        Assert.Contains(Check(drawnUnturned), p => p.StartsWith("/Canvas/TurnedPicture:"));
    }

    [Fact]
    public void LabelsLeftOutFail()
    {
        var problems = Check(Paint(withText: false));

        // A label's problem has its path as the first word, up to a space. Comparing the whole
        // array demands these three labels in this order, and no complaint about a picture.
        Assert.Equal(Labels, problems.Select(p => p.Split(' ')[0]).ToArray());
    }

    [Fact]
    public void ABoxFilledWithTheTextColourIsNotText()
    {
        var screen = Paint();
        var (left, top, right, bottom) = SceneScreenshotCheck.ScreenBox(_scene, Window, _scene.Find("/Canvas/TopBar/TitleEn")!);
        // The fill puts the right colour all over the label's box, so a check that merely looked
        // for that colour would be fooled.
        screen.Fill(left, top, right, bottom, Rgb.Of(_scene.Find("/Canvas/TopBar/TitleEn")!.GetComponent<Engine.UI.Text>()!.color));

        Assert.Contains(Check(screen), p => p.StartsWith("/Canvas/TopBar/TitleEn"));
    }

    [Fact]
    public void TheCanvasDrawnAtTheWrongScaleFails()
    {
        // The corner stays the same and both sides grow by 7/6 (600 to 700, 960 to 1120), so scale
        // is the one thing that differs.
        var problems = Check(Paint(), new WindowPlacement(340, 32, 700, 1120));

        Assert.NotEmpty(problems);
    }

    private List<string> Check(Picture screen, WindowPlacement? window = null) =>
        SceneScreenshotCheck.Problems(_scene, screen, window ?? Window, Pictures, Labels);

    private Picture Paint(bool flipPictures = false, bool withText = true) => ScenePainter.Paint(_scene, Window, flipPictures, withText);

    public void Dispose() => _content.Dispose();
}
