using Game.Hints;
using Game.Navigation;
using Game.Tests.Content;

namespace Game.Tests.Navigation;

/// <summary>How far the real room's pictures are from where the player stands, as the desktop's texture budget reads it.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class PictureDistanceTests
{
    [Fact]
    public void Walls_and_close_ups_count_the_moves_to_them_and_what_a_part_may_show_next_is_one_click_farther()
    {
        var player = new Player(RealRoom.NewGame());
        var distances = Measure(player);

        // On wall 1: its close-ups and the walls either side are a move away, the far wall two.
        Assert.Equal(0, distances["1"]);
        Assert.Equal(1, distances["1-cabinet"]);
        Assert.Equal(1, distances["2"]);
        Assert.Equal(1, distances["4"]);
        Assert.Equal(2, distances["3"]);
        Assert.Equal(2, distances["2-desk"]);
        // The workshop lies behind the door on wall 4: its first wall is two moves away, the rest unreachable.
        Assert.Equal(2, distances["5"]);
        Assert.Equal(PictureDistance.Far, distances["7"]);
        // The bust's broken face, an animation frame of a hotspot in close-up 5-bust, one click beyond it.
        Walkthrough.PlayStudy(player);
        player.Face(5);
        distances = Measure(player);
        Assert.Equal(1, distances["5-bust"]);
        Assert.Equal(2, distances["5-bust-broken"]);
        Assert.Equal(2, distances["7"]);
        // Through the door, wall 4 as it shows now (the lamp lit), and its unlit picture one click beyond.
        Assert.Equal(1, distances["4-on"]);
        Assert.Equal(2, distances["4"]);
    }

    [Fact]
    public void The_title_is_far_once_the_game_is_entered_and_only_the_open_hints_pages_are_wanted()
    {
        var host = RealRoom.Open();
        var atTitle = Measure(new Player(host));
        Assert.Equal(1, atTitle["title_back"]);
        Assert.Equal(PictureDistance.Far, atTitle["hint0_1"]);

        var player = new Player(RealRoom.NewGame());
        var inGame = Measure(player);
        Assert.Equal(PictureDistance.Far, inGame["title_back"]);
        Assert.Equal(1, inGame["ending"]);
        Assert.Equal(PictureDistance.Far, inGame["hint0_1"]);

        Hint.Instance!.ClickHintButton();
        var hintOpen = Measure(player);
        Assert.Equal(1, hintOpen["hint0_1"]);
        Assert.Equal(1, hintOpen["hint0_2"]);
        Assert.Equal(PictureDistance.Far, hintOpen["hint1_1"]);
    }

    [Fact]
    public void Read_a_slice_at_a_time_the_room_measures_as_read_at_once()
    {
        var player = new Player(RealRoom.NewGame());
        Walkthrough.PlayStudy(player);
        player.Face(5);

        var sliced = PictureDistance.Reading(player.Host.Scene);
        var slices = 1;
        while (!sliced.ReadSome(TimeSpan.Zero)) slices++;

        Assert.True(slices > 10, $"the room was read in {slices} slices");
        Assert.Equal(new PictureDistance(player.Host.Scene).Measure().OrderBy(d => d.Key), sliced.Measure().OrderBy(d => d.Key));
    }

    /// <summary>Distances by picture name (file name without extension).</summary>
    private static Distances Measure(Player player) =>
        new(new PictureDistance(player.Host.Scene).Measure().ToDictionary(d => Path.GetFileNameWithoutExtension(d.Key), d => d.Value));

    /// <summary>A picture left out is as far as one that nothing reaches.</summary>
    private sealed class Distances(Dictionary<string, int> byName)
    {
        public int this[string name] => byName.TryGetValue(name, out var d) ? d : PictureDistance.Far;
    }
}
