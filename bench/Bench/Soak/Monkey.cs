using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Tools.Exploring;

namespace Bench.Soak;

/// <summary>
/// Random input through the real hit test: clicks on what can be clicked, clicks anywhere on the
/// canvas, and the keys a player has, each followed by a few frames.
/// </summary>
public sealed class Monkey(Random random)
{
    private static readonly GameKey[] Keys = Enum.GetValues<GameKey>();

    // How often each object was clicked: the ones clicked least are picked most, so that the monkey
    // goes on into close-ups and locks instead of turning round the same walls.
    private readonly Dictionary<string, int> _clicked = new(StringComparer.Ordinal);

    /// <summary>One action; returns what it was, for a report.</summary>
    public string Act(RoomSession game)
    {
        string done;
        var roll = random.NextDouble();
        if (game.Shows(RoomSession.TitleOverlay) && roll < 0.8)
        {
            // Back on the title (the menu leads there): mostly straight back into the room, which is what is soaked.
            done = game.EnterContinue() ? "continue" : game.EnterNewGame() ? "new game" : "title";
        }
        else if (roll < 0.1)
        {
            var key = Keys[random.Next(Keys.Length)];
            game.Runtime.PressKey(key);
            done = $"key {key}";
        }
        else if (roll < 0.7 && Clickable(game.Host.Scene) is { Count: > 0 } targets)
        {
            var target = LeastClicked(targets);
            game.Runtime.Click(Transforms.WorldCentre(target));
            done = $"click {ScenePath.Of(target)}";
        }
        else
        {
            var size = game.Host.Scene.CanvasSize;
            var point = new Vector2((float)(random.NextDouble() - 0.5) * size.X, (float)(random.NextDouble() - 0.5) * size.Y);
            var hit = game.Runtime.Click(point);
            done = $"click at {point.X:0},{point.Y:0}" + (hit != null ? $" ({ScenePath.Of(hit)})" : "");
        }
        game.Frames(random.Next(1, 16));
        return done;
    }

    private SceneObject LeastClicked(List<SceneObject> targets)
    {
        var weights = targets.Select(t => 1.0 / Math.Pow(1 + _clicked.GetValueOrDefault(ScenePath.Of(t)), 2)).ToArray();
        var roll = random.NextDouble() * weights.Sum();
        var i = 0;
        for (; i < targets.Count - 1 && roll >= weights[i]; i++) roll -= weights[i];
        var path = ScenePath.Of(targets[i]);
        _clicked[path] = _clicked.GetValueOrDefault(path) + 1;
        return targets[i];
    }

    /// <summary>Every shown object that takes clicks and has something to hand them to.</summary>
    public static List<SceneObject> Clickable(Scene scene)
    {
        var found = new List<SceneObject>();
        foreach (var obj in scene.AllObjects())
            if (obj.ActiveInHierarchy && obj.GetComponent<Image>() is { raycastTarget: true, Enabled: true } && HitTest.HandlerOwner(obj) != null)
                found.Add(obj);
        return found;
    }
}
