/*
 * Plays tap locks and button locks in the fixture room and checks the stored entry, the pictures
 * and the opening after scripted taps. Tests build a room through LockRoom.NewGame with a lambda
 * that authors the lock, enter its close-up, and turn tapped values into element indexes with
 * Keys. Tap passes one frame after every click, so a test that looks at the moment of the click
 * uses ClickElement instead. Where a picture or a check comes later, the test steps the host's
 * clock before it asserts. MarksLock adds an input display for the tests that read one.
 */
using Engine.Content;
using Game.Core;
using Game.Locks;
using Game.MainScene;
using Game.Navigation;
using Game.Tests.Support;

namespace Game.Tests.Locks;

/// <summary>Tap locks and button locks: what a tap adds, shows and clears.</summary>
public class TapTests
{
    /// <summary>
    /// The answer has three items, so an entry is judged at its third tap. In 2,3,1,4 the taps
    /// 2,3,1 make a complete wrong entry and are dropped, which leaves 4 alone as the start of the
    /// next one, although the last three taps spell the answer.
    /// </summary>
    [Theory]
    [InlineData("3,1,4", true, "3,1,4")]
    [InlineData("3,1,2", false, "")] // a complete wrong entry is forgotten
    [InlineData("3,1,2,3,1,4", true, "3,1,4")] // and the next one starts afresh
    [InlineData("2,3,1,4", false, "4")] // so a right answer must start with a fresh entry
    public void A_tap_lock_opens_on_a_right_entry_and_forgets_a_wrong_one(string taps, bool opens, string stored)
    {
        var room = LockRoom.NewGame(p => p.Taps(PassType.Tap, "3,1,4", 4)).Enter();

        room.Tap(Keys(taps));

        Assert.Equal(opens, room.Shows("emptyPanel"));
        // A null entry, where nothing was stored yet, counts as empty here, so this line does not
        // tell a cleared entry from one never saved.
        Assert.Equal(stored, room.StoredEntry() ?? "");
    }

    [Fact]
    public void A_tap_lock_with_a_check_button_keeps_every_tap_and_compares_the_last()
    {
        // With cronFlg false the taps pile up unjudged until the button is pressed; the last three
        // of 2,3,1,4 are then 3,1,4. The same taps fail on the lock without a button.
        var room = LockRoom.NewGame(p => p.WithCheckButton(p.Taps(PassType.Tap, "3,1,4", 4, cronFlg: false))).Enter();

        room.Tap(Keys("2,3,1,4"));
        room.Room.Host.Step(0.2f);
        room.Room.Click("CheckButton");

        Assert.True(room.Shows("emptyPanel"));
        Assert.Equal("2,3,1,4", room.StoredEntry());
    }

    [Fact]
    public void A_tap_sounds_twice_flashes_its_frames_and_locks_movement_until_the_last()
    {
        // The two elements carry the values 1 and 2, so 9,9 cannot be entered, and one tap leaves
        // the entry incomplete: no unlocking or wrong-entry sound mixes with the two expected
        // ones.
        var room = LockRoom.NewGame(p => p.Taps(PassType.Tap, "9,9", 2)).Enter();
        var key = room.Element(1);
        var before = room.Room.Sounds;
        room.Room.Mark();

        // ClickElement passes no frame, so the sounds and the movement lock are seen at the click
        // itself, and the pressed picture only after the next frame.
        room.ClickElement(1);

        Assert.Equal(new[] { "se_mashine", "se_buttontap" }, room.Room.SoundsSince(before));
        Assert.True(room.Move.moveLockFlg);
        room.Room.Host.Frame();
        Assert.Equal("key2-down", room.PictureOf(key));
        room.Room.StepTo(0.1);
        Assert.Equal("key2", room.PictureOf(key));
        Assert.False(room.Move.moveLockFlg);
        // The list is keyed by the object's path hash in decimal, and it must hold the resting
        // picture, not key2-down.
        Assert.Equal("key2", Main.Instance!.objectSetImageList[key.GetOriginalInstanceID()]);
    }

    [Fact]
    public void The_input_display_shows_the_taps_so_far_oldest_first()
    {
        // Value 2 is listed twice, and the later picture, triangle, is the one shown. The
        // four-item answer keeps three taps incomplete, so nothing is cleared meanwhile.
        var (room, Shown) = MarksLock("4,4,4,4", 4, ("1", "circle"), ("2", "triangle-old"), ("2", "triangle"));

        room.Tap(Keys("1,2"));
        Assert.Equal(new[] { "circle", "triangle", "blank", "blank" }, Shown());
        Assert.Equal("triangle", room.Room.SavedPicture("Display1"));

        room.Tap(Keys("3")); // no picture for 3: its slot keeps what it showed
        Assert.Equal(new[] { "circle", "triangle", "blank", "blank" }, Shown());
        Assert.Equal("circle", room.Room.SavedPicture("Display0"));
    }

    [Fact]
    public void A_wrong_entry_stays_in_the_display_a_moment_then_goes_and_the_next_tap_shows_alone()
    {
        var (room, Shown) = MarksLock("1,2,3", 3, ("1", "circle"), ("2", "triangle"), ("3", "square"));
        var before = room.Room.Sounds;

        room.Tap(Keys("3,2"));
        Assert.Equal(new[] { "square", "triangle", "blank" }, Shown());
        // Completes 3,2,1 against the answer 1,2,3. The wrong sound comes at once, but the display
        // still shows the third picture.
        room.Tap(Keys("1"));
        Assert.Equal(new[] { "square", "triangle", "circle" }, Shown());
        Assert.Contains("se_locked", room.Room.SoundsSince(before));

        // The extra 0.1 s carries the clock past the end of the showing time; the saved pictures
        // must go blank along with the visible ones.
        room.Room.Host.Step(OpenPassBase.WRONG_ENTRY_SHOWN + 0.1f);
        Assert.Equal(new[] { "blank", "blank", "blank" }, Shown());
        Assert.Equal("blank", room.Room.SavedPicture("Display0"));

        room.Tap(Keys("1,2"));
        Assert.Equal(new[] { "circle", "triangle", "blank" }, Shown());
        Assert.False(room.Shows("emptyPanel"));
        room.Tap(Keys("3"));
        Assert.True(room.Shows("emptyPanel"));
    }

    [Fact]
    public void A_button_lock_checked_every_frame_clears_a_complete_wrong_sequence_and_its_pictures()
    {
        var room = LockRoom.NewGame(p => p.Taps(PassType.Button, "1,2,3", 3)).Enter();
        room.Tap(Keys("1,3"));
        // Gives the first button a picture other than its own, so that key1 further down means the
        // picture was put back.
        Move.Instance!.ImageChange(room.Element(0), room.Room.Sprite("key1-lit"));

        // Completes 1,3,2, which is wrong for 1,2,3. No press is needed: the check on a passing
        // frame empties the entry.
        room.Tap(Keys("2"));
        room.Room.Host.Step(0.2f);

        Assert.Equal("", room.StoredEntry());
        Assert.Equal(new[] { "key1", "key2", "key3" }, room.Elements.Children.Select(room.PictureOf));
        Assert.False(room.Shows("emptyPanel"));

        room.Tap(Keys("1,2,3"));
        Assert.True(room.Shows("emptyPanel"));
    }

    [Fact]
    public void A_button_lock_with_a_check_button_compares_the_last_taps_when_pressed()
    {
        var room = LockRoom.NewGame(p => p.WithCheckButton(p.Taps(PassType.Button, "2,3,4", 4, cronFlg: false))).Enter();
        // Four taps meet a three-item answer: the last three, 2,3,4, are compared and the leading
        // 1 is ignored.
        room.Tap(Keys("1,2,3,4"));
        room.Room.Host.Step(0.2f);
        Assert.False(room.Shows("emptyPanel")); // taps alone never open it

        room.Room.Click("CheckButton");

        Assert.True(room.Shows("emptyPanel"));
    }

    [Fact]
    public void A_wrong_check_empties_the_entry_and_resets_the_buttons()
    {
        var room = LockRoom.NewGame(p => p.WithCheckButton(p.Taps(PassType.Button, "2,3,4", 4, cronFlg: false))).Enter();
        // Only two of the three values are entered. The button judges a short entry too, and it
        // counts as wrong.
        room.Tap(Keys("2,3"));
        room.Room.Host.Step(0.2f);
        // Button 3 is not tapped, so its return to key3 shows that the reset reaches buttons
        // outside the entry too.
        Move.Instance!.ImageChange(room.Element(2), room.Room.Sprite("key3-lit"));

        room.Room.Click("CheckButton");

        Assert.Equal("", room.StoredEntry());
        Assert.Equal("key3", room.PictureOf(room.Element(2)));
        Assert.False(room.Shows("emptyPanel"));
    }

    [Fact]
    public void A_reset_for_the_child_puts_the_elements_own_picture_on_its_first_child()
    {
        // The answer is one item long, so a single tap of 1 is already a complete wrong entry. The
        // child starts as lever-up and must end as key1: the reset gives it the element's picture
        // and does not restore the child's own first one.
        var room = LockRoom.NewGame(p =>
        {
            var buttons = p.Taps(PassType.Button, "2", 2);
            var first = buttons.SceneObject.Find("TriggerPassButtonList")!.GetChild(0);
            first.AddChild(FixtureNodes.Picture("Lever", p.Sp("lever-up"), 0, 0, 50, 50));
            first.GetComponent<TapAnimation>()!.ResetForChild = true;
            return buttons;
        }).Enter();
        var lever = room.Element(0).GetChild(0);

        room.Tap(Keys("1")); // a complete wrong sequence: reset
        room.Room.Host.Step(0.2f);

        Assert.Equal("key1", room.PictureOf(lever));
        Assert.Equal("key1", room.PictureOf(room.Element(0)));
    }

    /// <summary>
    /// The reset runs before the last throw's picture is due. If that pending frame were not
    /// dropped, lever-thrown would appear after the reset and stay. With pause 0 the two throws are
    /// just the one frame apart that Tap passes.
    /// </summary>
    [Theory]
    [InlineData(0f)] // the wrong last throw in the frame after the one before
    [InlineData(0.2f)] // or well after it
    public void A_wrong_last_throw_leaves_every_lever_at_rest_though_its_own_throw_is_still_to_show(float pause)
    {
        // Levers as the fuse box has them: a throw shows the thrown lever on the element's child and never takes it back.
        var room = LockRoom.NewGame(p =>
        {
            var levers = p.Taps(PassType.Button, "1,2", 2);
            foreach (var element in levers.SceneObject.Find("TriggerPassButtonList")!.Children)
            {
                // The lever starts as blank, which is neither thrown nor at rest, so key1 and key2
                // at the end can only come from the reset. The null after lever-thrown brings no
                // picture back.
                var lever = FixtureNodes.Picture("Lever", p.Sp("blank"), 0, 0, 50, 50);
                element.AddChild(lever);
                var tap = element.GetComponent<TapAnimation>()!;
                tap.ResetForChild = true;
                tap.AnimationPanel = lever;
                tap.AnimationImages = new Sprite?[] { p.Sp("lever-thrown"), null };
            }
            return levers;
        }).Enter();
        var levers = new[] { room.Element(0).GetChild(0), room.Element(1).GetChild(0) };

        room.Tap(Keys("2"));
        room.Room.Host.Step(pause);
        room.Tap(Keys("1")); // complete and wrong: the reset comes before this throw's frame is due
        room.Room.Host.Step(0.3f);

        Assert.Equal("", room.StoredEntry());
        Assert.Equal(new[] { "key1", "key2" }, levers.Select(room.PictureOf));
    }

    [Fact]
    public void A_newer_animation_or_a_stop_drops_the_frames_still_to_come_of_an_older_one()
    {
        var room = LockRoom.NewGame(p => p.Taps(PassType.Tap, "1", 2)).Enter();
        var (first, second) = (room.Element(0), room.Element(1));
        var move = Move.Instance!;
        Sprite? Sp(string name) => room.Room.Sprite(name);

        // These calls are made before a frame passes. The older run on the first object and the
        // stopped run on the second would both end on key1, so key2-down and key2 last only if the
        // pending frames are dropped.
        move.Animation(0.1f, first, new[] { Sp("key1-down"), Sp("key1") }, true);
        move.Animation(0.1f, first, new[] { Sp("key2-down") }, true);
        move.Animation(0.1f, second, new[] { Sp("key2-down"), Sp("key1") }, true);
        move.StopAnimation(second);
        move.ImageChange(second, Sp("key2"));
        room.Room.Host.Step(0.3f);

        Assert.Equal("key2-down", room.PictureOf(first));
        Assert.Equal("key2", room.PictureOf(second));
    }

    [Fact]
    public void A_tap_element_without_a_value_only_animates()
    {
        var room = LockRoom.NewGame(p =>
        {
            var taps = p.Taps(PassType.Tap, "1", 2);
            taps.SceneObject.Find("TriggerPassButtonList")!.GetChild(1).GetComponent<TapAnimation>()!.saveVal = "";
            return taps;
        }).Enter();

        room.Tap(Keys("2"));

        // Null, not an empty text: this tap stored no entry at all, whereas a cleared entry is
        // stored as an empty one.
        Assert.Null(room.StoredEntry());
        Assert.Equal("key2-down", room.PictureOf(room.Element(1)));
    }

    /// <summary>A tap lock with an input display of <paramref name="slots"/> slots showing the given pictures for the given values; and what the display shows.</summary>
    private static (LockRoom Room, Func<string?[]> Shown) MarksLock(string answer, int slots, params (string Value, string Picture)[] shown)
    {
        // The lock gets four elements whatever the number of slots, so the values 1 to 4 can be
        // tapped.
        var room = LockRoom.NewGame(p =>
        {
            var marks = p.WithDisplay(p.Taps(PassType.Tap, answer, 4), slots);
            marks.inputImgList = shown.Select(s => new OpenPassBase.InputImage(s.Value, p.Sp(s.Picture))).ToList();
            return marks;
        }).Enter();
        var display = room.Lock.SceneObject.Find("InputDisplay")!;
        // Shown reads the pictures anew on each call, so a test can call it again after every
        // step.
        return (room, () => display.Children.Select(room.PictureOf).ToArray());
    }

    /// <summary>Taps by value ("3,1") as element indexes: the element with value v is element v - 1.</summary>
    internal static int[] Keys(string taps) => taps.Split(',').Select(v => int.Parse(v) - 1).ToArray();
}
