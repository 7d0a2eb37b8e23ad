/*
 * Tests a component that plays a list of sprites through the Image on its own object. The
 * constructor loads two objects: Clock, with an image and an animation, and Bare, whose animation
 * has no image beside it. Tests call Play, let Run advance the headless host while it notes the
 * picture and playing state, and read the outcome through At or Shown.
 */
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.UI;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class SpriteAnimationTests
{
    private readonly HeadlessHost _host = Host();
    private readonly Sprite _still = Frame("still");

    public SpriteAnimationTests()
    {
        // Three real frames at 0.25 s make 0.75 s of play; the null entry takes no time of its
        // own.
        _host.Load(Scene(Obj("Canvas",
            Obj("Clock").At(0, 0, 100, 100).Img(i => i.sprite = _still).With<SpriteAnimation>(a =>
            {
                a.frames = new List<Sprite?> { Frame("a"), null, Frame("b"), Frame("c") };
                a.secondsPerFrame = 0.25f;
            }),
            Obj("Bare").With<SpriteAnimation>())));
    }

    private SpriteAnimation Clock => _host.Find("/Canvas/Clock").Get<SpriteAnimation>();
    private string? Shown => _host.Find("/Canvas/Clock").Get<Image>().ActiveSprite?.Name;

    private static Sprite Frame(string name) => new(name, "/nonexistent/" + name + ".png", 10, 10);

    /// <summary>The picture and playing state after each frame, with the seconds since the first of them started.</summary>
    private List<(double At, string? Shown, bool Playing)> Run(int frames)
    {
        var start = _host.Runtime.Time;
        var timeline = new List<(double, string?, bool)>();
        for (var i = 0; i < frames; i++)
        {
            // The frame runs before its state is noted, so the first entry lies one frame after
            // the start, not at 0.
            _host.Frame();
            timeline.Add((_host.Runtime.Time - start, Shown, Clock.IsPlaying));
        }
        return timeline;
    }

    /// <summary>
    /// Takes the latest entry not after the given time. The small tolerance absorbs rounding in a
    /// clock summed from frames, so 0.25 still matches the frame that lands there. Throws if no
    /// entry is that early.
    /// </summary>
    private static string? At(List<(double At, string? Shown, bool Playing)> timeline, double seconds) =>
        timeline.Last(f => f.At <= seconds + 1e-4).Shown;

    [Fact]
    public void Nothing_plays_until_asked()
    {
        var timeline = Run(60);

        Assert.All(timeline, f => Assert.Equal(("still", false), (f.Shown, f.Playing)));
    }

    [Fact]
    public void Playing_shows_each_frame_in_turn_from_the_call_on_and_keeps_the_last()
    {
        Clock.Play();
        Assert.Equal("a", Shown);
        Assert.True(Clock.IsPlaying);

        var timeline = Run(60);

        Assert.Equal("a", At(timeline, 0.24));
        Assert.Equal("b", At(timeline, 0.25)); // the empty entry is left out
        Assert.Equal("b", At(timeline, 0.49));
        Assert.Equal("c", At(timeline, 0.5));
        Assert.Equal("c", At(timeline, 1.0));
        // The last picture gets its full 0.25 s before playing ends, though it stays on show
        // afterwards.
        Assert.Equal(0.75, timeline.First(f => !f.Playing).At, 3);
    }

    [Fact]
    public void Playing_again_starts_over()
    {
        Clock.Play();
        // 40 frames are about 0.67 s: past 0.5, so "c" shows, but short of the end at 0.75, so
        // this restarts an animation still in play.
        Run(40);
        Assert.Equal("c", Shown);

        Clock.Play();

        Assert.Equal("a", Shown);
        Assert.Equal("b", At(Run(20), 0.25));
    }

    [Fact]
    public void Hiding_the_object_stops_it_where_it_is()
    {
        Clock.Play();
        // About 0.33 s, in the middle of "b".
        Run(20);
        var clock = _host.Find("/Canvas/Clock");

        clock.SetActive(false);
        Run(60);
        clock.SetActive(true);
        // A second more with the object shown again would reach "c" if playing had resumed.
        Run(60);

        Assert.Equal("b", Shown);
        Assert.False(Clock.IsPlaying);
    }

    [Fact]
    public void An_animation_without_frames_changes_nothing()
    {
        Clock.frames.Clear();

        Clock.Play();
        Run(10);

        Assert.Equal("still", Shown);
        Assert.False(Clock.IsPlaying);
    }

    [Fact]
    public void Playing_on_an_object_without_an_image_names_the_object()
    {
        var bare = _host.Find("/Canvas/Bare").Get<SpriteAnimation>();

        var error = Assert.Throws<InvalidOperationException>(bare.Play);

        Assert.Contains("/Canvas/Bare", error.Message);
    }
}
