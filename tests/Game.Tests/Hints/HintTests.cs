/*
 * Drives the hint window through HintRoom without adverts, so the button calls Hint directly.
 * Progress is set through flags, then a click opens the window and the picture name, text and
 * arrows are read back. Where an arrow is hidden, at the first or last picture, the tests call the
 * Hint method itself. Each test opens and disposes its own room, so flags and the last page shown
 * do not have to be reset.
 */
using Engine.Platform;
using Game.Core;
using Game.Hints;
using Game.Navigation;
using static Game.Tests.Hints.HintRoom;

namespace Game.Tests.Hints;

/// <summary>The hint window opened straight from its button: which hint it picks, its pages and arrows, closing it.</summary>
public class HintTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "明かりをつけよう\n色が見える")]
    [InlineData(SystemLanguage.English, "Switch the lamp on\nthe colours show")]
    public void The_first_hint_whose_step_is_not_done_is_shown_from_its_first_picture_in_the_device_language(SystemLanguage language, string text)
    {
        using var room = Open(language);
        room.SetFlags(HintKeyList.PassCodeOpenBlock, HintKeyList.get_PEN);

        room.Click(HintButton);

        Assert.True(room.Shows(Window));
        Assert.Equal("hint2-1", room.PictureShown);
        Assert.Equal(text, room.TextShown);
        // hintTypeNum counts hints from 0 and hintImageNum counts pictures from 1, so this is the
        // third hint at its first picture.
        Assert.Equal((2, 1), (room.Hint.hintTypeNum, room.Hint.hintImageNum));
    }

    [Fact]
    public void A_later_step_done_early_does_not_skip_an_earlier_hint_and_the_none_hint_waits_for_all_before_it()
    {
        using var room = Open(SystemLanguage.English);
        room.SetFlags(HintKeyList.PassCodeOpenColor, HintKeyList.get_PEN);
        room.Click(HintButton);
        // The flags of the second and third hints are set but that of the first is not, and the
        // first unset one in list order wins.
        Assert.Equal("Read the books", room.TextShown);

        // use_KEY2 and PassCodeOpenMaki belong to no hint of this room and do not affect the
        // choice; PassCodeOpenBlock completes the three steps before the none hint.
        room.SetFlags(HintKeyList.PassCodeOpenBlock, HintKeyList.use_KEY2, HintKeyList.PassCodeOpenMaki);
        room.Click(HintButton);

        Assert.Equal(("hint3", "Leave by the door"), (room.PictureShown, room.TextShown));
    }

    [Fact]
    public void With_every_step_done_the_window_opens_on_what_it_showed_last()
    {
        using var room = Open(SystemLanguage.English);
        room.Hint.HintMsg.RemoveAt(3); // no none hint at the end
        room.SetFlags(HintKeyList.PassCodeOpenBlock, HintKeyList.get_PEN);
        room.Click(HintButton);
        room.Click(Right);
        room.Click(CloseButton);

        room.SetFlags(HintKeyList.PassCodeOpenColor);
        room.Click(HintButton);

        Assert.True(room.Shows(Window));
        // With no hint left to pick, the window keeps the third hint at its second picture, where
        // it was closed, instead of going back to the first.
        Assert.Equal(("hint2-2", 2), (room.PictureShown, room.Hint.hintImageNum));
    }

    [Fact]
    public void Three_pictures_page_forward_and_back_with_the_arrows_shown_only_where_they_lead()
    {
        using var room = Open();
        room.SetFlags(HintKeyList.PassCodeOpenBlock, HintKeyList.get_PEN);
        room.Click(HintButton);
        Assert.Equal((false, true), room.Arrows);

        room.Click(Right);
        Assert.Equal(("hint2-2", (true, true)), (room.PictureShown, room.Arrows));
        room.Click(Right);
        Assert.Equal(("hint2-3", (true, false)), (room.PictureShown, room.Arrows));
        room.Click(Left);
        room.Click(Left);
        Assert.Equal(("hint2-1", (false, true)), (room.PictureShown, room.Arrows));

        room.Hint.HintImageChange(back: true); // at the first picture already
        Assert.Equal(("hint2-1", 1), (room.PictureShown, room.Hint.hintImageNum));
    }

    [Theory]
    [InlineData(0, false)] // one picture
    [InlineData(3, false)] // one picture and two empty entries after it
    [InlineData(1, true)]  // two pictures and an empty entry after them
    public void Only_a_hint_with_more_than_one_picture_offers_the_right_arrow(int hint, bool right)
    {
        using var room = Open();
        // Arrows reads visibility through the parents, so with the window closed the right arrow
        // would count as hidden for any hint.
        room.Host.Find(Window).SetActive(true);
        room.Hint.showHint(hint);
        Assert.Equal((false, right), room.Arrows);
    }

    [Fact]
    public void Empty_entries_at_the_end_are_no_pages()
    {
        using var room = Open();
        room.SetFlags(HintKeyList.PassCodeOpenBlock);
        room.Click(HintButton);

        room.Click(Right);
        Assert.Equal(("hint1-2", (true, false)), (room.PictureShown, room.Arrows));
        // The third entry is empty, so the second picture is the last page and paging on must not
        // move the number.
        room.Hint.HintImageChange(back: false);
        Assert.Equal(("hint1-2", 2), (room.PictureShown, room.Hint.hintImageNum));
    }

    [Fact]
    public void Opening_over_the_item_zoom_hides_only_the_zoom_window()
    {
        using var room = Open();
        room.Host.Find(Zoom).SetActive(true);
        Move.Instance!.moveLockFlg = true;

        // Called directly: the zoom panel fills the canvas and lies over the hint button.
        room.Hint.ClickHintButton();

        Assert.False(room.Shows(Zoom));
        Assert.True(room.Shows(Window));
        Assert.True(Move.Instance.moveLockFlg); // the zoom's lock is the zoom window's to release
    }

    [Fact]
    public void Closing_plays_the_close_sound_and_hides_the_window()
    {
        using var room = Open();
        room.Click(HintButton);
        // Counted after opening, so sounds made by the opening click are left out below.
        var before = room.Sounds.Count;

        room.Click(CloseButton);

        Assert.False(room.Shows(Window));
        Assert.Equal(new[] { "se_close" }, room.Sounds.Skip(before));
    }

    [Fact]
    public void Numbering_the_text_ids_follows_the_hints_positions()
    {
        using var room = Open();
        // Inserting at 1 with an empty id pushes the old HintMsg1 to position 2, where numbering
        // has to rename it HintMsg2.
        room.Hint.HintMsg.Insert(1, new Hint.HintList(HintKeyList.get_KEY, "", new[] { room.Hint.HintMsg[0].imgs[0] }));

        room.Hint.PlaceMstId();

        Assert.Equal(new[] { "HintMsg0", "HintMsg1", "HintMsg2", "HintMsg3", "HintMsg4" }, room.Hint.HintMsg.Select(h => h.msg));
    }
}
