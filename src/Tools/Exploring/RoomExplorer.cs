using Game.Core;
using Game.Navigation;
using Game.Persistence;

namespace Tools.Exploring;

/// <summary>What a worker needs to put a state of the room back, and what it looked like when it was first reached.</summary>
public sealed record RoomState(IReadOnlyDictionary<string, object> Saved, string Key, string Shown, string View);

/// <summary>
/// The room as a state space. A state is what the store keeps (every key and value) with the view and
/// depth shown; states that differ only in where the player stands are searched as one situation:
/// from where a move first reached it, the situation is walked (every close-up opened, every wall and
/// room visited, which must log no error), and every move is tried from every place the walk found.
///
/// Each move is played on the situation put back by a continue from what the store kept at the place
/// it was reached, and the continue is itself checked: the same state, the same objects and pictures
/// shown, no game error. A move's game errors, a button it cannot reach and a wrong value that opens a
/// lock are faults. A state showing the ending is a goal; a continue there must show the ending again.
/// The lightbulb's hint in a situation must be for a step that can still be taken from there.
/// </summary>
public sealed class RoomExplorer(string contentRoot, IReadOnlyDictionary<string, object>? startFrom = null, bool everyOrder = false) : IStateSpace<RoomState>
{
    /// <summary>Where the workers' time goes.</summary>
    public ExploreProfile Profile { get; } = new();

    /// <summary>A new game, or with <paramref name="startFrom"/> the game a store kept, continued.</summary>
    public IStateWorker<RoomState> CreateWorker() => new Worker(contentRoot, startFrom, everyOrder, Profile);

    /// <summary>A place the walk found, the clicks that lead there from where the situation was reached, and the moves from it.</summary>
    private sealed record Place(string View, IReadOnlyList<string> Steps, IReadOnlyList<RoomAction> Moves, IReadOnlyList<RoomAction> Probes);

    // Deeper than any room nests its close-ups: a zoom that leads nowhere new, again and again.
    private const int MaxDepth = 8;

    private sealed class Worker(string contentRoot, IReadOnlyDictionary<string, object>? startFrom, bool everyOrder, ExploreProfile profile) : IStateWorker<RoomState>
    {
        private readonly RoomSession _game = new(contentRoot, profile: profile);

        public Visit<RoomState> Start()
        {
            if (startFrom != null) _game.Continue(startFrom);
            else _game.NewGame();
            return Reached(_game.TakeErrors().Concat(RoomClues.Missing()).ToList());
        }

        public Expansion<RoomState> Expand(Visit<RoomState> state)
        {
            using var measured = profile.Measure("situation");
            var errors = new List<(string, string?)>();
            var saved = state.State.Saved;
            _game.Continue(saved);
            errors.AddRange(_game.TakeErrors().Select(e => ("a continue here logs " + e, (string?)null)));
            if (_game.Key() != state.State.Key || _game.Shown() != state.State.Shown)
                errors.Add(($"a continue does not show the game as it was ({state.State.View}; continued at {_game.View}): "
                            + RoomSession.FirstDifference(state.State.Shown, _game.Shown()), null));
            if (state.IsGoal)
            {
                if (!_game.EndingShown) errors.Add(("a continue after the escape shows the room, not the ending", null));
                return new Expansion<RoomState>(Array.Empty<Move<RoomState>>(), errors, Array.Empty<(string, string)>());
            }

            var needs = new List<(string, string)>();
            if (RoomActions.HintNow() is { } hint && hint != Game.Core.HintKeyList.none)
                needs.Add((hint.ToString(), $"the lightbulb's hint is for {hint}, a step that cannot be taken from there"));
            Look(errors);

            List<Place> places;
            using (profile.Measure("walk"))
                places = Walk(saved, errors);
            // Something a player loses nothing by doing at once is all that is followed from here: every
            // other move is still there, and followed, once it is done. Here they are only tried.
            var (eager, eagerAction) = everyOrder ? (null, null) : Eagerly(state, places);
            if (eager != null) profile.Count("situations left at once");
            var moves = new List<Move<RoomState>>();
            if (eager != null) moves.Add(eager);
            foreach (var place in places)
            {
                // An action that changed nothing leaves the game ready for the next one here, without a
                // continue: the probes first, as they mostly change nothing, then the moves.
                var ready = false;
                (string Key, string Shown)? before = null;
                foreach (var (action, isProbe, isMove) in place.Probes.Select(p => (p, true, false)).Concat(place.Moves.Select(m => (m, eager != null, true))))
                {
                    if (ReferenceEquals(action, eagerAction)) continue;
                    using var measuredAction = profile.Measure(isProbe ? "probe" : "move");
                    var walking = ready ? new List<string>() : PutBack(saved, place.Steps);
                    // What the place looks like before anything is done there, to tell whether an action changed anything.
                    before ??= walking.Count == 0 ? (_game.Key(), _game.Shown()) : ("", "");
                    var description = string.Join("\n", place.Steps.Append(action.Description));
                    _movedOn = false;
                    // A move only tried here is still killed part-way through (a probe continues inside itself).
                    var result = Play(walking, place.Steps.Count, action, isMove ? state.Key : null);
                    if (isProbe) errors.AddRange(result.Errors.Select(e => (e, (string?)description)));
                    else moves.Add(new Move<RoomState>(description, result));
                    // The same store, view and everything shown as before: nothing to put back for the next action.
                    ready = !_movedOn && result.Errors.Count == 0 && result.State.Key == before.Value.Key && result.State.Shown == before.Value.Shown;
                }
            }
            return new Expansion<RoomState>(moves, errors, needs, places.Count);
        }

        /// <summary>
        /// The first action a player loses nothing by doing at once that changes the situation, played:
        /// all that is followed from here, as every other move is still there, and tried, once it is done.
        /// </summary>
        private (Move<RoomState>?, RoomAction?) Eagerly(Visit<RoomState> state, List<Place> places)
        {
            foreach (var place in places)
                foreach (var action in place.Moves.Where(m => m.Eager))
                {
                    using var measured = profile.Measure("move");
                    var result = Play(PutBack(state.State.Saved, place.Steps), place.Steps.Count, action, state.Key);
                    if (result.Key != state.Key || result.Errors.Count > 0)
                        return (new Move<RoomState>(string.Join("\n", place.Steps.Append(action.Description)), result), action);
                }
            return (null, null);
        }

        /// <summary>What looking shows here: each held item in the zoom window, a hint. None of it may change the game.</summary>
        private void Look(List<(string, string?)> errors)
        {
            var situation = _game.SituationKey();
            foreach (var look in RoomActions.Looks(_game))
            {
                using var measured = profile.Measure("look");
                var found = Attempt(() => look.Play(_game));
                if (_game.ZoomWindowShown) found.AddRange(Attempt(() => _game.Click(RoomSession.ZoomClose)));
                _game.Settle();
                found.AddRange(_game.TakeErrors());
                if (_game.SituationKey() != situation) found.Add("looking changes the saved game");
                errors.AddRange(found.Select(e => (e, (string?)look.Description)));
            }
        }

        /// <summary>
        /// Every place the player can walk to in this situation: from where it was reached out to the
        /// wall, every close-up of every wall (stepping back out of each), then through each door to
        /// the rooms not yet walked. Opening a close-up must log no error, and stepping back must return.
        /// </summary>
        private List<Place> Walk(IReadOnlyDictionary<string, object> saved, List<(string, string?)> errors)
        {
            var places = new List<Place>();
            var seen = new Dictionary<string, RoomActions.Choices>(StringComparer.Ordinal);
            var rooms = new HashSet<string>(StringComparer.Ordinal);
            var entrances = new Queue<List<string>>();
            entrances.Enqueue(new List<string>());
            var first = true;
            while (entrances.Count > 0)
            {
                var steps = entrances.Dequeue();
                if (!first && !Replay(saved, steps, errors)) continue;
                first = false;
                var move = Move.Instance!;
                if (!rooms.Add($"{move.seenNumMin}-{move.seenNumMax}") && steps.Count > 0) continue;
                Explore(saved, steps, places, seen, errors);
                // Out to the wall, one close-up at a time: a back that does not step out is a fault, not a loop.
                for (var depth = Move.Instance!.zoomNum; depth > 0 && Step(RoomActions.BackButton, steps, errors); depth--)
                {
                    if (Move.Instance!.zoomNum >= depth)
                    {
                        errors.Add(($"the back button does not step out of {_game.View}", string.Join("\n", steps)));
                        break;
                    }
                    Explore(saved, steps, places, seen, errors);
                }
                var walls = move.seenNumMax - move.seenNumMin + 1;
                for (var wall = 0; wall < walls; wall++)
                {
                    if (wall > 0 && !Step(RoomActions.RightButton, steps, errors)) break;
                    Explore(saved, steps, places, seen, errors);
                    if (seen.GetValueOrDefault(_game.View) is { } here)
                        foreach (var door in here.Doors) entrances.Enqueue(steps.Append("click " + door).ToList());
                }
            }
            return places;
        }

        /// <summary>The place shown now and, depth first, every close-up it opens, each stepped back out of.</summary>
        private void Explore(IReadOnlyDictionary<string, object> saved, List<string> steps, List<Place> places, Dictionary<string, RoomActions.Choices> seen, List<(string, string?)> errors)
        {
            var view = _game.View;
            if (seen.ContainsKey(view)) return;
            if (Move.Instance!.zoomNum > MaxDepth)
            {
                seen[view] = new RoomActions.Choices(new(), new(), new(), new());
                errors.Add(($"the close-ups nest deeper than {MaxDepth} (at {view})", string.Join("\n", steps)));
                return;
            }
            var here = seen[view] = RoomActions.At(_game);
            using (profile.Measure("under the controls"))
                errors.AddRange(UnderTheControls.Hidden(_game.Host.Scene).Select(e => (e, (string?)string.Join("\n", steps))));
            places.Add(new Place(view, steps.ToList(), here.Moves, here.Probes));
            foreach (var zoom in here.Zooms)
            {
                var inside = steps.Append("click " + zoom).ToList();
                var found = Attempt(() => _game.Click(zoom));
                _game.Settle();
                found.AddRange(_game.TakeErrors());
                errors.AddRange(found.Select(e => ("opening a close-up logs " + e, (string?)string.Join("\n", inside))));
                if (_game.View == view) continue;
                Explore(saved, inside, places, seen, errors);
                if (Step(RoomActions.BackButton, inside, errors) && _game.View == view) continue;
                errors.Add(($"stepping back does not return to {view} (at {_game.View})", string.Join("\n", inside)));
                Replay(saved, steps, errors);
            }
        }

        /// <summary>One click of walking, added to <paramref name="steps"/>; false (and a fault) when it cannot be made.</summary>
        private bool Step(string path, List<string> steps, List<(string, string?)> errors)
        {
            steps.Add("click " + path);
            var found = Attempt(() => _game.Click(path));
            _game.Settle();
            found.AddRange(_game.TakeErrors());
            errors.AddRange(found.Select(e => (e, (string?)string.Join("\n", steps))));
            return found.Count == 0;
        }

        /// <summary>
        /// The situation put back by a continue (whose own check was made when the situation was reached)
        /// and the walking clicks to a place made again; what stopped the walk there, nothing when it got there.
        /// </summary>
        private List<string> PutBack(IReadOnlyDictionary<string, object> saved, IReadOnlyList<string> steps)
        {
            _game.Continue(saved);
            _game.TakeErrors();
            foreach (var step in steps)
            {
                var found = Attempt(() => { _game.Click(step["click ".Length..]); _game.Settle(); });
                if (found.Count > 0) return found;
            }
            return new List<string>();
        }

        /// <summary><see cref="PutBack"/> for the walk, whose faults are the walk's: false when the place cannot be reached again.</summary>
        private bool Replay(IReadOnlyDictionary<string, object> saved, IReadOnlyList<string> steps, List<(string, string?)> errors)
        {
            var found = PutBack(saved, steps);
            errors.AddRange(found.Select(e => (e, (string?)string.Join("\n", steps))));
            return found.Count == 0;
        }

        /// <summary>
        /// An action played where the game stands, after <paramref name="walked"/> walking clicks, and the
        /// state it leads to; with a situation <paramref name="from"/>, a kill at every moment of it is tried too.
        /// </summary>
        private Visit<RoomState> Play(List<string> walkingErrors, int walked, RoomAction action, string? from = null)
        {
            var errors = walkingErrors.ToList();
            _game.TakeClicks();
            // The writes on the way are looked at only when a kill is tried along the move.
            if (from != null) _game.WatchWrites();
            errors.AddRange(Attempt(() =>
            {
                action.Play(_game);
                _game.Settle();
                // What an item or a lock gives shows in the zoom window, which holds the room until closed.
                if (_game.ZoomWindowShown)
                {
                    _game.Click(RoomSession.ZoomClose);
                    _game.Settle();
                }
            }));
            errors.InsertRange(0, _game.TakeErrors());
            var writes = _game.TakeWrites();
            var reached = Reached(errors, walked);
            if (from == null) return reached;
            var killed = KilledPartWay((writes.Kept, writes.ClickedAt), reached.State.Saved, from, reached.Key);
            killed.AddRange(StoppedBetweenClicks(writes.Stops));
            return killed.Count == 0 ? reached : reached with { Errors = errors.Concat(killed).ToList() };
        }

        /// <summary>Set when the game was put somewhere else after a move was played: it no longer stands where the move left it.</summary>
        private bool _movedOn;

        /// <summary>
        /// A game killed part-way through a click continues from what the store last kept, the whole of a
        /// batch of game calls: each state kept while what a click set going played out, continued, must be
        /// the situation from before the click or the one after it, and log no game error. The faults
        /// found, each said once. (The states between the clicks of a move are places a player can stop.)
        /// </summary>
        private List<string> KilledPartWay((List<IReadOnlyDictionary<string, object>> Kept, List<int> ClickedAt) writes, IReadOnlyDictionary<string, object> final, string before, string after)
        {
            var (kept, clickedAt) = writes;
            var errors = new List<string>();
            // The situation each kept store continues into, with the ends of the move known already.
            var situations = new Dictionary<string, (string Key, string View)>(StringComparer.Ordinal) { [StoreText(kept[0])] = (before, ""), [StoreText(final)] = (after, "") };
            (string Key, string View) SituationOf(IReadOnlyDictionary<string, object> store, List<string> found)
            {
                var text = StoreText(store);
                if (situations.TryGetValue(text, out var known)) return known;
                using var measured = profile.Measure("killed part-way");
                _movedOn = true;
                _game.Continue(store);
                found.AddRange(_game.TakeErrors());
                return situations[text] = (_game.SituationKey(), _game.View);
            }
            for (var click = 0; click < clickedAt.Count; click++)
            {
                // Kept before the click came, kept on the way, and kept when it had played out (at the next click, or the end).
                var from = clickedAt[click];
                var to = click + 1 < clickedAt.Count ? clickedAt[click + 1] : kept.Count;
                if (to - from < 2) continue;
                var pre = kept[from - 1];
                var post = to == kept.Count ? final : kept[to - 1];
                var ends = new HashSet<string>(StringComparer.Ordinal);
                foreach (var store in kept.Skip(from).Take(to - from - 1))
                {
                    var found = new List<string>();
                    var situation = SituationOf(store, found);
                    if (found.Count > 0)
                    {
                        errors.Add("killed part-way through a click, a continue logs " + found[0]);
                        continue;
                    }
                    if (ends.Count == 0)
                    {
                        ends.Add(SituationOf(pre, found).Key);
                        ends.Add(SituationOf(post, found).Key);
                        if (found.Count > 0) errors.Add("killed just before or after a click, a continue logs " + found[0]);
                    }
                    if (!ends.Contains(situation.Key))
                        errors.Add($"killed part-way through a click, a continue shows the game neither as before the click nor as after it (at {situation.View}; saved otherwise than after it: {Differing(store, post)})");
                }
            }
            return errors.Distinct().ToList();
        }

        /// <summary>
        /// A move of many clicks (a lock's answer entered, the painting turned) passes places where a player
        /// may quit: each, continued, must show what it showed, and log no error. The faults, each said once.
        /// </summary>
        private List<string> StoppedBetweenClicks(List<(IReadOnlyDictionary<string, object> Saved, string Shown)> stops)
        {
            var errors = new List<string>();
            // Each store once with what it stood for: a click that changes what shows and saves nothing
            // leaves the store of the moment before, which must then show what the click showed.
            var tried = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (saved, shown) in stops)
            {
                if (!tried.Add(StoreText(saved) + "\n" + shown)) continue;
                using var measured = profile.Measure("stopped between clicks");
                _movedOn = true;
                if (_game.ContinueFault(saved, shown) is { } fault) errors.Add("stopped between its clicks, a continue " + fault);
            }
            return errors.Distinct().ToList();
        }

        /// <summary>What <paramref name="a"/> keeps otherwise than <paramref name="b"/>: each key, and within a stored map each entry (an object by its path).</summary>
        private static string Differing(IReadOnlyDictionary<string, object> a, IReadOnlyDictionary<string, object> b)
        {
            var paths = Game.MainScene.Main.Instance!.sceneObjects.Append(Game.MainScene.PreloadSceneObject.Instance!.escapePanel)
                .GroupBy(o => o.GetOriginalInstanceID()).ToDictionary(g => g.Key, g => Engine.Scene.ScenePath.Of(g.First()));
            var found = new List<string>();
            foreach (var key in a.Keys.Union(b.Keys).Where(k => !Equals(a.GetValueOrDefault(k), b.GetValueOrDefault(k))).Order(StringComparer.Ordinal))
            {
                if (a.GetValueOrDefault(key) is string x && b.GetValueOrDefault(key) is string y && x.StartsWith('{') && y.StartsWith('{'))
                {
                    var (mapA, mapB) = (Entries(x), Entries(y));
                    found.AddRange(mapA.Keys.Union(mapB.Keys).Where(k => mapA.GetValueOrDefault(k) != mapB.GetValueOrDefault(k))
                        .Select(k => $"{key}[{paths.GetValueOrDefault(k, k)}] {mapA.GetValueOrDefault(k) ?? "none"} (after it {mapB.GetValueOrDefault(k) ?? "none"})"));
                }
                else found.Add(key);
            }
            return string.Join(", ", found);
        }

        private static Dictionary<string, string> Entries(string map) =>
            Game.Persistence.StoreJson.ReadObject(map).ToDictionary(e => e.Key, e => e.Value.Text + e.Value.Kind);

        private static string StoreText(IReadOnlyDictionary<string, object> store) =>
            string.Join("\n", store.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + e.Value));

        private static List<string> Attempt(Action act)
        {
            try
            {
                act();
                return new List<string>();
            }
            catch (Exception e) when (e is ExplorerException or InvalidOperationException)
            {
                return new List<string> { e.Message };
            }
        }

        private Visit<RoomState> Reached(List<string> errors, int walked = 0)
        {
            using var measured = profile.Measure("reached");
            var tags = Flg.Instance!.flgData.Where(f => f.Value).Select(f => f.Key).ToHashSet();
            var clicks = _game.TakeClicks() + walked;
            var saved = _game.Saved();
            var state = new RoomState(saved, _game.Key(saved), _game.Shown(), _game.View);
            return new Visit<RoomState>(_game.SituationKey(saved), state, _game.EndingShown, tags, errors, clicks);
        }

        public void Dispose() { }
    }
}
