/*
 * Drives Move.Animation and Move.ImageChange on Panel1 and watches the picture, the movement lock
 * and the recorded picture list. Animation returns at once with the time of its last frame; the
 * pictures and the unlocking then happen as the host's frames pass, so the tests step the host and
 * sample after each step.
 */
using Engine.Content;
using Game.MainScene;
using Game.Navigation;

namespace Game.Tests.Room;

/// <summary>Frame animations and the recorded picture changes they are made of.</summary>
public class AnimationTests
{
    [Theory]
    [InlineData(false, 1.5)]
    [InlineData(true, 1.0)]
    public void Frames_show_one_step_apart_and_the_lock_lifts_after_the_last(bool ret, double unlockAt)
    {
        var room = RoomFixture.NewGame();
        var move = Move.Instance!;
        var frames = new[] { room.Sprite("a"), room.Sprite("b"), room.Sprite("c") };
        room.Mark();

        // The result is (frames - 1) * step, here 2 * 0.5 = 1.0. With ret the lock lifts together
        // with the last picture; without it, one further step later, at 1.5.
        var lastFrameAt = move.Animation(0.5f, room["Panel1"], frames, ret);

        Assert.Equal(1.0f, lastFrameAt, 4);
        Assert.True(move.moveLockFlg);
        Assert.Equal("1", room.Picture("Panel1"));
        var timeline = new List<(double At, string? Picture, bool Locked)>();
        for (var i = 0; i < 120; i++)
        {
            room.Host.Frame();
            timeline.Add((room.SinceMark, room.Picture("Panel1"), move.moveLockFlg));
        }
        string? PictureAt(double t) => timeline.Last(f => f.At <= t + 1e-4).Picture;
        Assert.Equal("a", timeline[0].Picture);
        Assert.Equal("a", PictureAt(0.49));
        Assert.Equal("b", PictureAt(0.5));
        Assert.Equal("b", PictureAt(0.99));
        Assert.Equal("c", PictureAt(1.0));
        Assert.Equal("c", PictureAt(2.0));
        Assert.Equal(unlockAt, timeline.First(f => !f.Locked).At, 0.01);
        Assert.Equal("c", Main.Instance!.objectSetImageList[room.Key("Panel1")]);
    }

    [Fact]
    public void An_animation_without_frames_unlocks_on_the_next_frame()
    {
        var room = RoomFixture.NewGame();
        var move = Move.Instance!;

        // The same formula without frames gives (0 - 1) * 0.5 = -0.5. The lock is still taken and
        // needs one host frame to lift.
        Assert.Equal(-0.5f, move.Animation(0.5f, room["Panel1"], Array.Empty<Sprite>(), false));

        Assert.True(move.moveLockFlg);
        room.Host.Frame();
        Assert.False(move.moveLockFlg);
        Assert.Equal("1", room.Picture("Panel1"));
    }

    [Fact]
    public void A_picture_change_without_a_sprite_changes_nothing()
    {
        var room = RoomFixture.NewGame();
        // A copy, because comparing the live dictionary with itself would pass whatever changed.
        var recorded = new Dictionary<string, string>(Main.Instance!.objectSetImageList);

        Move.Instance!.ImageChange(room["Panel1"], null);

        Assert.Equal("1", room.Picture("Panel1"));
        Assert.Equal(recorded, Main.Instance.objectSetImageList);
    }
}
