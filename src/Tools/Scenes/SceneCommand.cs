/*
 * Builds the `scene` command tree and gives its subcommands one way to run on a scene file. Create
 * stores the AuthoringCli, then adds the subcommands, and those defined here register their
 * actions through SetAction. At run time SetAction opens the file, and the action finds its
 * target, changes the scene in memory and calls SceneFile.Save itself. A check that throws before
 * Save therefore leaves the disk untouched. MirrorCommands, NewSceneCommand and SetFieldCommand
 * are handed this object to reach the same plumbing.
 */
using System.CommandLine;
using Engine.Scene;
using Game.DevTools.Generators;
using Tools.Cli;

namespace Tools.Scenes;

/// <summary>
/// "scene ...": the generators on a scene file (content/scenes/Main.json unless --scene says otherwise).
/// Each prints what it added; a path that does not exist, or anything else that goes wrong, is a
/// one-line error and the file is left as it was.
/// </summary>
public sealed class SceneCommand : IAuthoringCommand
{
    /// <summary>
    /// Null until Create runs. Create assigns it before building any subcommand, because their
    /// builders already use it through SetAction or Cli.
    /// </summary>
    private AuthoringCli _cli = null!;

    /// <summary>
    /// Recursive makes the option valid after a subcommand too, as in `scene panel PATH --scene
    /// FILE`. ScenePath looks the value up by this same instance.
    /// </summary>
    private readonly Option<FileInfo> _scene = new("--scene")
    {
        Description = "The scene file to change (default: scenes/Main.json of the content folder)",
        Recursive = true,
    };

    public Command Create(AuthoringCli cli)
    {
        _cli = cli;
        var scene = new Command("scene", "Generate the room's structures in a scene file: views, containers, close-ups, hotspots, locks, the flip grid, mirrored pairs") { _scene };
        scene.Add(Views());
        scene.Add(OnPath("containers", "Give a panel its hotspot container (TriggerButtonList) and close-up container (PanelList)", (file, target) => file.Generator.Containers(target)));
        scene.Add(OnPath("panel", "Add a hidden close-up panel (800 x 930) to a PanelList", (file, target) => file.Generator.Panel(target)));
        scene.Add(OnPath("display", "Add a small hidden display cell (100 x 100) to a container", (file, target) => file.Generator.Display(target)));
        scene.Add(Hotspot());
        scene.Add(Lock());
        scene.Add(FlipGrid());
        scene.Add(NameAfterPicture());
        scene.Add(NameHotspot());
        scene.Add(new MirrorCommands(this).Create());
        scene.Add(new NewSceneCommand(this).Create());
        scene.Add(new SetFieldCommand(this).Create());
        return scene;
    }

    /// <summary>Runs <paramref name="change"/> on the scene file the command line names, then saves it.</summary>
    public void SetAction(Command command, Action<ParseResult, SceneFile, TextWriter> change) =>
        _cli.SetAction(command, (parse, context) =>
        {
            // The file is opened afresh on each run, not when the command is built. Nothing here
            // writes it back: an action that does not call Save changes only memory.
            var file = SceneFile.Open(ScenePath(parse, context), context.ContentRoot);
            change(parse, file, context.Output);
            return AuthoringCli.Done;
        });

    /// <summary>
    /// A given --scene becomes an absolute path, resolved against the working directory; without it
    /// the path hangs off the content root. Existence is left to the caller, as SceneFile.Open
    /// needs the file present and `scene new` needs it absent.
    /// </summary>
    public string ScenePath(ParseResult parse, AuthoringContext context) =>
        parse.GetValue(_scene)?.FullName ?? Path.Combine(context.ContentRoot, "scenes", "Main.json");

    /// <summary>
    /// For commands that must not start from an opened scene file, such as `scene new`.
    /// </summary>
    public AuthoringCli Cli => _cli;

    private static Argument<string> PathArgument(string description) => new("PATH") { Description = description };

    private static Option<string> UnderOption() => new("--under") { Description = "The object to add under, by its path from the scene root (/Canvas/MainPanel/Panel1/TriggerButtonList)", Required = true };

    private Command Views()
    {
        var count = new Argument<int>("N") { Description = "How many view panels: Panel1 (shown) to PanelN (hidden)" };
        var under = UnderOption();
        var command = new Command("views", "Generate the view panels Panel1 to PanelN under the main panel, each with its two containers") { count, under };
        SetAction(command, (parse, file, output) =>
        {
            var n = parse.GetValue(count);
            if (n < 1) throw new AuthoringException($"N must be at least 1, not {n}");
            var main = file.Find(parse.GetValue(under)!);
            // The views are generated first and checked for clashes afterwards, so a clash shows
            // as two children of the same name. With Panel2 already under the main panel and N =
            // 3, the new Panel2 brings the count to 2 and the command stops before Save.
            foreach (var view in file.Generator.Views(main, n))
                if (main.Children.Count(c => c.Name == view.Name) > 1) throw new AuthoringException($"{Engine.Scene.ScenePath.Of(main)} already has a {view.Name}");
            file.Save(output);
        });
        return command;
    }

    /// <summary>
    /// Shared shape of the subcommands that take only a PATH: make receives the opened file and the
    /// object found there, and the save follows. A PATH that matches nothing throws in Find, so
    /// make never runs.
    /// </summary>
    private Command OnPath(string name, string description, Action<SceneFile, SceneObject> make)
    {
        var path = PathArgument("The object to work on, by its path from the scene root");
        var command = new Command(name, description) { path };
        SetAction(command, (parse, file, output) =>
        {
            make(file, file.Find(parse.GetValue(path)!));
            file.Save(output);
        });
        return command;
    }

    private Command Hotspot()
    {
        var type = new Argument<string>("TYPE") { Description = "The hotspot's component type (MovePanel, ItemGet, UseItem, ...); the hotspot is named TYPE + \"Button\"" };
        var under = UnderOption();
        var command = new Command("hotspot", "Add a hotspot with a component of the given type to a TriggerButtonList") { type, under };
        SetAction(command, (parse, file, output) =>
        {
            file.Generator.Hotspot(file.Find(parse.GetValue(under)!), parse.GetValue(type)!);
            file.Save(output);
        });
        return command;
    }

    private Command Lock()
    {
        var kind = new Argument<string>("KIND") { Description = "One of " + string.Join(", ", SceneGenerator.LockKinds) + " (exactly so)" };
        var under = UnderOption();
        var command = new Command("lock", "Add a lock of the given kind with its input elements, badges and cover") { kind, under };
        SetAction(command, (parse, file, output) =>
        {
            var k = parse.GetValue(kind)!;
            // The generator answers null for a kind it does not know, and that becomes an error
            // listing the valid ones. The flip grid is pointed out because it has its own
            // subcommand.
            if (file.Generator.Lock(file.Find(parse.GetValue(under)!), k) == null)
                throw new AuthoringException($"'{k}' is no kind of lock the generator makes ({string.Join(", ", SceneGenerator.LockKinds)}; the flip grid is 'scene flip-grid')");
            file.Save(output);
        });
        return command;
    }

    private Command FlipGrid()
    {
        var under = UnderOption();
        var command = new Command("flip-grid", "Add a five-by-five flip grid (530 x 680) to a TriggerButtonList") { under };
        SetAction(command, (parse, file, output) =>
        {
            file.Generator.FlipGrid(file.Find(parse.GetValue(under)!));
            file.Save(output);
        });
        return command;
    }

    // Every new hotspot of a kind is first named TYPE + "Button": a second one on the same view could
    // not be added until the first had its own name, and no command gave it one.
    private Command NameHotspot()
    {
        var path = PathArgument("The hotspot to rename, once its fields are set");
        var command = new Command("name-hotspot", "Rename a hotspot by its kind's rule, after what it does: a MovePanel to 4-clockPanel is named Move4-clockPanelButton, an ItemGet of KEY GetKEYButton") { path };
        SetAction(command, (parse, file, output) =>
        {
            var hotspot = file.Find(parse.GetValue(path)!);
            var old = hotspot.Name;
            // The naming rule belongs to the component, so it is looked up by reflection: the
            // first component, in list order, with a public parameterless SceneObjectNameChange
            // wins. A component type without that method is passed over.
            var rule = hotspot.Components
                .Select(c => (Component: c, Method: c.GetType().GetMethod("SceneObjectNameChange", Type.EmptyTypes)))
                // A lock keeps its "PasswordList": the lock's parts are found by that name.
                .FirstOrDefault(r => r.Method != null && r.Component is not Game.Locks.OpenPassBase);
            // When nothing matches, FirstOrDefault gives a default tuple rather than null, so
            // Method is what tells the two cases apart.
            if (rule.Method == null) throw new AuthoringException($"{Engine.Scene.ScenePath.Of(hotspot)} has no hotspot with a naming rule (MovePanel, GroupMove, SimpleGroup, ItemGet, UseItem, TwoSetItem, TestButton)");
            rule.Method.Invoke(rule.Component, null);
            // The rule has already renamed the object in memory, so the result is judged
            // afterwards. An unchanged name, or one ending in '_', is taken to mean that what the
            // name is built from is not set yet, and throwing here keeps it out of the file.
            if (hotspot.Name == old || hotspot.Name.EndsWith('_'))
                throw new AuthoringException($"{Engine.Scene.ScenePath.Of(hotspot)}: its {rule.Component.GetType().Name} names it '{hotspot.Name}'; set and name what it is named after first (its panel: scene name-after-picture; its item or SaveKey: scene set)");
            // The hotspot counts itself, so more than 1 means a sibling has the name as well.
            // Without a parent the count is null, the comparison is false and the check passes.
            if (hotspot.Parent?.Children.Count(c => c.Name == hotspot.Name) > 1) throw new AuthoringException($"{Engine.Scene.ScenePath.Of(hotspot.Parent)} already has a {hotspot.Name}");
            // The message is needed because Save lists only objects that were absent when the file
            // was opened, and a renamed one was there.
            file.Save(output, $"renamed {old} to {hotspot.Name}");
        });
        return command;
    }

    private Command NameAfterPicture()
    {
        var path = PathArgument("The panel to rename");
        var command = new Command("name-after-picture", "Rename a panel after its picture: the picture 4-clock names it 4-clockPanel") { path };
        SetAction(command, (parse, file, output) =>
        {
            var panel = file.Find(parse.GetValue(path)!);
            // The game finds its views by these names: a view renamed 1Panel was a view the arrows never reached.
            if (panel.GetComponent<PanelAddChild>() is { nameLock: true })
                throw new AuthoringException($"{Engine.Scene.ScenePath.Of(panel)}: its name is fixed (a view: the game finds it as {panel.Name}); only close-ups are named after their pictures");
            // Read before the rename, since the closing message needs both names.
            var old = panel.Name;
            var name = SceneGenerator.NameAfterPicture(panel);
            // As with hotspots, the panel itself is one of the matches, so only a second one is a
            // clash.
            if (panel.Parent?.Children.Count(c => c.Name == name) > 1) throw new AuthoringException($"{Engine.Scene.ScenePath.Of(panel.Parent)} already has a {name}");
            file.Save(output, $"renamed {old} to {name}");
        });
        return command;
    }
}
