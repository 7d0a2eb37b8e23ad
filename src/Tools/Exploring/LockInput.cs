using System.Globalization;
using Engine.Scene;
using Game.Core;
using Game.Locks;

namespace Tools.Exploring;

/// <summary>
/// A lock's answer, or one wrong value, entered the way a player enters it: each dial or letter wheel
/// clicked on until it shows its value, each key tapped in order, then the check button when the lock
/// has one. The wrong value differs from the answer in its first place (the dial one position short,
/// another key first), so entering it never passes through the answer.
/// </summary>
public static class LockInput
{
    // More clicks than any dial or wheel has positions.
    private const int MaxTurns = 30;

    /// <summary>Enters the answer or a wrong value; with <paramref name="mustOpen"/>, a lock that then stays shut (its other conditions met) is a fault.</summary>
    public static void Enter(RoomSession game, string lockPath, bool wrong, bool mustOpen = false)
    {
        var pass = game.Host.Find(lockPath).GetComponent<OpenPassBase>()
            ?? throw new ExplorerException($"{lockPath} is no lock");
        var elements = pass.tpbl!.Children;
        var answer = pass.CreateAnswer().Split(',');
        if (elements.Any(e => e.GetComponent<TapAnimation>() != null)) Tap(game, pass, answer, wrong);
        else Turn(game, pass, answer, wrong);
        if (pass.SceneObject.Find("CheckButton") is { } check && !pass.cronFlg)
        {
            game.Settle();
            game.Click(check);
        }
        game.Settle();
        if (wrong && pass.IsOpen) throw new ExplorerException($"{lockPath} ({pass.SaveKey}) opened on a wrong value");
        var ready = pass.flgList.All(f => Game.Persistence.Flg.Instance!.IsFlg(f.ToString()));
        if (mustOpen && ready && !pass.IsOpen) throw new ExplorerException($"{lockPath} ({pass.SaveKey}) does not open on its answer after a wrong value");
    }

    /// <summary>Dials (number, picture, block) and letter wheels: each turned on until it stands at its value.</summary>
    private static void Turn(RoomSession game, OpenPassBase pass, string[] answer, bool wrong)
    {
        var dials = pass.tpbl!.Children.Select(Dial).ToList();
        for (var i = 0; i < dials.Count && i < answer.Length; i++)
        {
            var (part, position) = dials[i];
            var target = int.Parse(answer[i], CultureInfo.InvariantCulture);
            if (wrong && i == 0) target = WrongPosition(pass, part, target);
            for (var turns = 0; position.passNum != target; turns++)
            {
                if (turns == MaxTurns) throw new ExplorerException($"{ScenePath.Of(part)} never shows position {target}");
                game.Click(part);
            }
        }
    }

    // A number, picture or block dial is clicked itself; a letter wheel on its "next" part.
    private static (SceneObject Part, PassCodeBase Position) Dial(SceneObject element) =>
        element.GetComponent<PassCode>() is { } dial ? (element, dial)
        : element.Find("next")?.GetComponent<PassCodeAlphabetNext>() is { } next ? (next.SceneObject, next)
        : throw new ExplorerException($"{ScenePath.Of(element)} is neither a dial nor a letter wheel");

    /// <summary>
    /// The position just before <paramref name="target"/>: turned on from anywhere but the answer
    /// itself, the dial stops there without passing the answer's position.
    /// </summary>
    private static int WrongPosition(OpenPassBase pass, SceneObject part, int target)
    {
        var positions = pass.passType switch
        {
            PassType.Number => pass.NumberList.Length,
            PassType.Alphabet => pass.EnglishList.Length,
            PassType.Image => pass.ImageList.Count(p => p != null),
            // Empty, then one to all of its blocks filled.
            PassType.Block => part.ChildCount + 1,
            _ => throw new ExplorerException($"{ScenePath.Of(pass.SceneObject)}: no dials on a {pass.passType} lock"),
        };
        return (target + positions - 1) % positions;
    }

    /// <summary>Keys: the answer's values tapped in order (a wrong value: another key first).</summary>
    private static void Tap(RoomSession game, OpenPassBase pass, string[] answer, bool wrong)
    {
        var keys = pass.tpbl!.Children.Select(e => (Object: e, Key: e.GetComponent<TapAnimation>())).Where(k => k.Key != null).ToList();
        for (var i = 0; i < answer.Length; i++)
        {
            var value = answer[i];
            if (wrong && i == 0) value = keys.Select(k => k.Key!.saveVal).FirstOrDefault(v => v != answer[0])
                ?? throw new ExplorerException($"{ScenePath.Of(pass.SceneObject)} has only one key value");
            var key = keys.FirstOrDefault(k => k.Key!.saveVal == value).Object
                ?? throw new ExplorerException($"{ScenePath.Of(pass.SceneObject)} has no key for '{value}' of its answer");
            game.Click(key);
            game.Settle();
        }
    }
}
