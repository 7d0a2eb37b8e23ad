using System.Text.RegularExpressions;
using Engine.Platform;
using Game.Core;
using Game.Tests.Content;

namespace Game.Tests.Screens;

/// <summary>
/// Every line the game logs at Info says what it is: no bare item names, numbers (saved keys), paths,
/// advert unit ids or whole saved maps. The saved map goes to the debug level, written only on request.
/// </summary>
[Collection(AppRunCollection.Name)]
public partial class LogWordingTests
{
    [GeneratedRegex(@"^-?\d+$|^/|ca-app-pub-|^\s*[\[{]")]
    private static partial Regex Bare();

    [Fact]
    public void A_game_played_and_continued_logs_no_bare_values_at_info()
    {
        var first = TitleApp.InNewGame();
        first.PickUpHammer();
        var again = TitleApp.Start(first.Store.AfterRestart());
        again.Enter(TitleApp.Continue);

        var lines = first.Host.Log.Lines.Concat(again.Host.Log.Lines).ToList();
        var items = Enum.GetNames<ItemType>().ToHashSet();

        Assert.All(lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message), message =>
        {
            Assert.DoesNotMatch(Bare(), message);
            Assert.DoesNotContain(message, items);
        });
        Assert.Contains(lines, l => l.Level == LogLevel.Debug && l.Message.StartsWith("Saved map \"activeData\" read: {"));
        Assert.Contains(lines, l => l.Level == LogLevel.Info && l.Message == "Item picked up: HAMMER");
    }
}
