/*
 * Checks by geometry that arrows, back buttons, dialog buttons and hint arrows stay clear of what
 * they could cover or be covered by. The first test compares rectangles from the layout alone; the
 * other two measure objects in the room that MainSceneBuilder builds from the real content. That
 * room is built once and shared, so tests must only read it.
 */
using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;
using Tools.Painting;
using Tools.Painting.Pictures;
using Tools.Rooms;

namespace Tools.Tests;

/// <summary>What the player reads or clicks is never painted or placed under something drawn over it.</summary>
public class CoveredControlsTests
{
    private static readonly Scene Room = new MainSceneBuilder(new ContentLibrary(FixtureContent.RealContent)).Build();

    [Fact]
    public void No_painted_clue_lies_under_the_arrows_of_a_view_or_the_back_button_of_a_close_up()
    {
        // Names listed here are checked against the two arrows, and any other picture against the
        // back button. A new view with arrows has to be added to the set to be checked against the
        // right controls.
        var views = new HashSet<string> { "1", "2", "3", "3-on", "4", "4-on", "5", "5-broken", "6", "7", "8" };
        foreach (var (picture, clue) in Layout.Clues)
        {
            var controls = views.Contains(picture)
                ? new[] { Layout.Controls.LeftArrow, Layout.Controls.RightArrow }
                : new[] { Layout.Controls.BackButton };
            Assert.All(controls, c => Assert.False(c.IntersectsWith(clue), $"the clue of {picture} at {clue} lies under {c}"));
        }
    }

    [Fact]
    public void The_buttons_of_every_dialog_stay_clear_of_its_corner_flowers()
    {
        var cards = Room.AllObjects().Where(o => o.GetComponent<Image>()?.sprite?.Name == "dialog").ToList();
        // Without this, a renamed sprite would leave the loop nothing to check and the test would
        // pass.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // From the picture's pixels (y down) to the card's space (centre origin, y up).
            var picture = new DialogCard();
            var scale = card.Rect.Size / new Vector2(picture.Width, picture.Height);
            var r = DialogCard.FlowerCorners;
            // Moves the origin to the centre, flips y, then scales: in a picture of 200 by 100,
            // the point (20, 10) becomes (-80, 40) before scaling.
            var flowers = new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom) }
                .Select(c => new Vector2(c.Item1 - picture.Width / 2f, picture.Height / 2f - c.Item2) * scale).ToArray();
            foreach (var button in card.Children.Where(c => c.GetComponent<Button>() != null))
            {
                var min = button.Rect.LocalPosition - button.Rect.Size / 2;
                var max = button.Rect.LocalPosition + button.Rect.Size / 2;
                foreach (var flower in flowers)
                {
                    // Clamping the flower's centre to the button's box gives the box's nearest
                    // point. For a box from 0 to 10 and a flower at 13 that is 10, a distance of
                    // 3; a centre inside the box gives 0 and fails.
                    var nearest = Vector2.Clamp(flower, min, max);
                    Assert.True(Vector2.Distance(nearest, flower) > DialogCard.FlowerRadius + 4,
                        $"{ScenePath.Of(button)} touches the corner flower at {flower}");
                }
            }
        }
    }

    [Fact]
    public void The_hint_window_page_arrows_lie_beside_its_picture()
    {
        var card = Room.AllObjects().First(o => o.Name == "HintImgPanel").Parent!;
        var picture = Bounds(card.Find("HintImgPanel")!);
        foreach (var arrow in new[] { "HintImgLeft", "HintImgRight" })
            Assert.False(Bounds(card.Find(arrow)!).IntersectsWith(picture), $"{arrow} lies over the hint picture");
    }

    /// <summary>
    /// Takes the local position as the centre. Results are comparable only between objects measured
    /// in the same parent's space.
    /// </summary>
    private static SKRect Bounds(SceneObject o) => SKRect.Create(
        o.Rect.LocalPosition.X - o.Rect.Size.X / 2, o.Rect.LocalPosition.Y - o.Rect.Size.Y / 2, o.Rect.Size.X, o.Rect.Size.Y);
}
