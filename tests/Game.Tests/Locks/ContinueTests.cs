/*
 * Checks that a lock's state survives a restart: each test sets up an entry by clicks or by
 * writing the save itself, calls Restarted, plays one frame and compares what the new room shows
 * and stores. Most answers are chosen so that the entry does not open the lock by accident.
 * Several tests then click once more, which proves that the inner position was restored along with
 * the picture or label, since the next saved entry counts on from it.
 */
using Engine.Content;
using Game.Core;
using Game.Locks;
using Game.Persistence;

namespace Game.Tests.Locks;

/// <summary>What a lock shows and holds after the app was closed and the game continued.</summary>
public class ContinueTests
{
    [Fact]
    public void Number_dials_come_back_at_their_saved_digits_before_the_first_frame()
    {
        var room = LockRoom.NewGame(p => p.Number("9,9,9", 3)).Enter();
        // The second argument is the number of clicks, so dial 0 goes to 2 and dial 2 to 5 while
        // the middle one stays at 0.
        room.ClickElement(0, 2);
        room.ClickElement(2, 5);

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(new[] { "2", "0", "5" }, again.Elements.Children.Select(again.Label));
        Assert.Equal(new[] { 2, 0, 5 }, again.Elements.Children.Select(d => d.GetComponent<PassCode>()!.passNum));
        // One click on the untouched middle dial rewrites the whole entry, so 2,1,5 also shows
        // that its neighbours kept their restored positions.
        again.ClickElement(1);
        Assert.Equal("2,1,5", again.StoredEntry());
    }

    /// <summary>
    /// Text that is not a whole number ("x", "", "a", "1.5") leaves its dial at the authored 0,
    /// while -1 counts back round the ten digits to 9.
    /// </summary>
    [Theory]
    [InlineData("2,x,5", new[] { "2", "0", "5" })]
    [InlineData(",,", new[] { "0", "0", "0" })]
    [InlineData("a,1.5,-1", new[] { "0", "0", "9" })]
    public void A_saved_dial_that_is_no_position_stays_as_authored_and_the_lock_still_turns(string saved, string[] shown)
    {
        var room = LockRoom.NewGame(p => p.Number("9,9,9", 3)).Enter();
        // A real click first makes sure that the store holds an entry for this lock, which is then
        // overwritten in the stored map behind the Save class's back.
        room.ClickElement(0, 2);
        var entries = StoredMaps.Get<string>(room.Room.Store, room.Room.Host.Log, Const.PASS_SAVE_KEY);
        entries[LockParts.Key] = saved;
        room.Room.Store.SetString(Const.PASS_SAVE_KEY, System.Text.Json.JsonSerializer.Serialize(entries));
        room.Room.Store.Flush();

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(shown, again.Elements.Children.Select(again.Label));
        Assert.Contains(again.Room.Host.Log.Messages(Engine.Platform.LogLevel.Warning), w => w.Contains($"'{LockParts.Key}'"));
        again.ClickElement(1);
        // The expected entry is built from the shown digits with the middle one raised by 1, so
        // "a,1.5,-1" ends as 0,1,9: the unusable texts are replaced by real positions at the next
        // click.
        Assert.Equal(shown[0] + "," + (int.Parse(shown[1]) + 1) + "," + shown[2], again.StoredEntry());
        Assert.Empty(again.Room.Host.Log.Errors);
    }

    [Fact]
    public void An_open_lock_comes_back_open_with_its_dials_covered()
    {
        var room = LockRoom.NewGame(p =>
        {
            var open = p.Number("1,2", 2);
            open.UnlockDisplay = true;
            return open;
        }).Enter();
        // One click and two clicks reach the answer 1,2; the lock has no check button and opens by
        // itself during the step below.
        room.ClickElement(0, 1);
        room.ClickElement(1, 2);
        room.Room.Host.Step(1.5f);
        Assert.True(room.OpenFlagSaved());

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.True(again.Shows("Unlock"));
        Assert.True(again.Shows("emptyPanel"));
        Assert.Throws<InvalidOperationException>(() => again.ClickElement(0)); // the cover takes the click
    }

    [Fact]
    public void Block_columns_come_back_filled_to_their_saved_counts()
    {
        var room = LockRoom.NewGame(p => p.Blocks("4,4,4", 3, 4)).Enter();
        room.ClickElement(0, 2);
        room.ClickElement(1, 1);
        room.ClickElement(2, 3);
        Assert.Equal("2,1,3", room.StoredEntry());

        var again = room.Restarted();
        again.Room.Host.Frame();

        // Fill reads a column from the top, so "..##" is a count of 2 in a column of four, filled
        // from the bottom.
        Assert.Equal(new[] { "..##", "...#", ".###" }, again.Elements.Children.Select(DialTests.Fill));
        Assert.Equal(new[] { 2, 1, 3 }, again.Elements.Children.Select(d => d.GetComponent<PassCode>()!.passNum));
    }

    [Fact]
    public void An_emptied_column_comes_back_empty_and_short_saved_lists_leave_the_other_dials_alone()
    {
        // With two blocks a column never reaches 4, so the lock stays shut; three clicks take
        // column 0 through 1 and 2 back to 0.
        var room = LockRoom.NewGame(p => p.Blocks("4,4,4", 3, 2)).Enter();
        room.ClickElement(0, 3); // filled and emptied again
        // Two values are saved for three columns: the first must come back as a real 0, and the
        // third, which has none, stays empty.
        Save.Instance!.SetSaveList(LockParts.Key, new[] { "0", "2" });

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(new[] { "..", "##", ".." }, again.Elements.Children.Select(DialTests.Fill));
        Assert.Equal(new[] { 0, 2, 0 }, again.Elements.Children.Select(d => d.GetComponent<PassCode>()!.passNum));
    }

    [Fact]
    public void A_picture_dial_comes_back_showing_its_saved_picture()
    {
        var room = LockRoom.NewGame(p =>
        {
            var images = new Sprite?[] { p.Sp("red"), p.Sp("teal"), p.Sp("yellow"), p.Sp("violet") };
            return p.Pictures(images, new[] { images[3], images[3] }, ImageType.main, ImageType.main);
        }).Enter();
        // Two clicks go from red at 0 past teal to yellow at 2, short of the answer violet at 3.
        room.ClickElement(1, 2);

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal("yellow", again.PictureOf(again.Element(1)));
        Assert.Equal(2, again.Element(1).GetComponent<PassCode>()!.passNum);
        Assert.Equal("violet,violet", again.Lock.Answer); // rebuilt from the answer pictures' names
    }

    [Fact]
    public void A_letter_lock_comes_back_at_its_saved_letters_quietly_and_turns_on_from_them()
    {
        var room = LockRoom.NewGame(p => p.Letters("R,A,N,C,H", 5)).Enter();
        room.Click(room.Element(0).Find("next")!);
        // Stepping back from A wraps to the last of the ten letters, so the slot is saved as
        // position 9 and shown as Y.
        room.Click(room.Element(1).Find("prev")!);
        Assert.Equal("1,9,0,0,0", room.StoredEntry());

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(new[] { "C", "Y", "A", "A", "A" }, again.Elements.Children.Select(again.Label));
        // Turning a slot plays se_mashine, so its absence shows that restoring does not go through
        // the same path as a click.
        Assert.DoesNotContain("se_mashine", again.Room.Sounds);
        again.Click(again.Element(4).Find("next")!);
        Assert.Equal("1,9,0,0,1", again.StoredEntry());
    }

    /// <summary>
    /// Position 2 is E and "x" or an empty text leaves the authored A. One past either end goes to
    /// the opposite end: 12 lands on A, not on E as a remainder of ten would give, and -1 lands on
    /// Y.
    /// </summary>
    [Theory]
    [InlineData("2,x,12,-1", new[] { "E", "A", "A", "Y" })]
    [InlineData(",,,", new[] { "A", "A", "A", "A" })]
    public void A_saved_letter_that_is_no_position_stays_as_authored_and_one_past_the_end_wraps(string saved, string[] shown)
    {
        var room = LockRoom.NewGame(p => p.Letters("R,A,N,C", 4)).Enter();
        room.Click(room.Element(0).Find("next")!);
        Save.Instance!.SetSaveList(LockParts.Key, saved.Split(','));

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(shown, again.Elements.Children.Select(again.Label));
        Assert.Empty(again.Room.Host.Log.Errors);
    }

    [Fact]
    public void A_tap_locks_display_comes_back_through_the_saved_pictures()
    {
        var room = LockRoom.NewGame(p =>
        {
            var marks = p.WithDisplay(p.Taps(PassType.Tap, "4,4,4", 4), 2);
            // The keys of this list are matched with the saved values: elements 0 and 2 enter "1"
            // and "3", which come back as circle and square.
            marks.inputImgList = new() { new OpenPassBase.InputImage("1", p.Sp("circle")), new OpenPassBase.InputImage("3", p.Sp("square")) };
            return marks;
        }).Enter();
        room.Tap(0, 2);

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal(new[] { "circle", "square" }, again.Lock.SceneObject.Find("InputDisplay")!.Children.Select(again.PictureOf));
        Assert.Equal("1,3", again.StoredEntry());
    }

    [Fact]
    public void A_key_tapped_and_the_game_killed_before_its_frames_played_comes_back_showing_the_tap_and_its_entry()
    {
        var room = LockRoom.NewGame(p =>
        {
            var levers = p.Taps(PassType.Button, "4,4,4", 4);
            foreach (var key in levers.SceneObject.Find(Const.TPBL)!.Children.Select(k => k.GetComponent<TapAnimation>()!))
            {
                // A single picture replaces the usual pair, so the key keeps showing "thrown"
                // instead of flashing back to its own picture.
                key.AnimationImages = new Sprite?[] { p.Sp("thrown") };
                key.AnimationSecond = 0.1f;
            }
            return levers;
        }).Enter();
        // No frame is played between this click and the restart, so both the entry and the key's
        // final picture must already be stored by the click itself.
        room.Click(room.Element(1));

        var again = room.Restarted();
        again.Room.Host.Frame();

        Assert.Equal("2", again.StoredEntry());
        Assert.Equal("thrown", again.PictureOf(again.Element(1)));
        Assert.NotEqual("thrown", again.PictureOf(again.Element(0)));
    }
}
