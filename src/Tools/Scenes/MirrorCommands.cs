/*
 * Pairs two scene objects through a DuplicateObject component on each, then rebuilds one from the
 * other on demand. Linking edits the loaded objects directly, while applying works on the scene's
 * JSON text, finding both objects there by their paths of names. Apply depends on a pairing
 * already being present, because it reads the partner from the component that linking writes.
 * Since paths are built from names, renaming a node means the pair's stored paths must be written
 * again afterwards.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Engine.SceneFiles;
using Game.DevTools.Generators;
using Tools.Cli;

namespace Tools.Scenes;

/// <summary>
/// "scene mirror link SENDER RECEIVER" pairs an object with a copy kept in step; "scene mirror apply
/// SENDER" replaces the receiver with a fresh copy of the sender (in the receiver's place), whose
/// objects are named with "DuplicateObj" after them, the containers excepted.
/// </summary>
public sealed class MirrorCommands(SceneCommand scene)
{
    public const string Suffix = "DuplicateObj";
    public const string BothSameSide = "両者とも受取者もしくは送信者";
    /// <summary>
    /// Matched by exact name, and only below the top object: the top object of a renamed tree gets
    /// the suffix whatever it is called.
    /// </summary>
    private static readonly string[] KeptNames = [Game.Core.Const.PL, Game.Core.Const.TBL];

    public Command Create()
    {
        var mirror = new Command("mirror", "Keep a mirrored copy of an object in step with its source");
        mirror.Add(Link());
        mirror.Add(Apply());
        return mirror;
    }

    private Command Link()
    {
        var sender = new Argument<string>("SENDER") { Description = "The source object's path" };
        var receiver = new Argument<string>("RECEIVER") { Description = "The path of the copy kept in step with it" };
        var command = new Command("link", "Make SENDER the source and RECEIVER its mirrored copy") { sender, receiver };
        scene.SetAction(command, (parse, file, output) =>
        {
            var from = file.Find(parse.GetValue(sender)!);
            var to = file.Find(parse.GetValue(receiver)!);
            if (from == to) throw new AuthoringException("an object cannot mirror itself");
            // A copy of an object over one inside it (or around it) takes the source with it: apply then broke the scene.
            if (IsInside(to, from) || IsInside(from, to))
                throw new AuthoringException($"{Engine.Scene.ScenePath.Of(from)} and {Engine.Scene.ScenePath.Of(to)}: one lies inside the other, and a copy of one over the other would take itself along");
            // An existing component is reused, so linking again redirects the pair rather than
            // adding a second DuplicateObject.
            var send = from.GetComponent<DuplicateObject>() ?? from.AddComponent<DuplicateObject>();
            send.dpObject = to;
            send.isReceive = false;
            var receive = to.GetComponent<DuplicateObject>() ?? to.AddComponent<DuplicateObject>();
            receive.dpObject = from;
            receive.isReceive = true;
            file.Save(output, $"linked {Engine.Scene.ScenePath.Of(from)} -> {Engine.Scene.ScenePath.Of(to)}");
        });
        return command;
    }

    /// <summary>
    /// The walk starts at the parent, so an object does not count as inside itself; Link rejects
    /// that case separately.
    /// </summary>
    private static bool IsInside(Engine.Scene.SceneObject inner, Engine.Scene.SceneObject outer)
    {
        for (var up = inner.Parent; up != null; up = up.Parent)
            if (up == outer) return true;
        return false;
    }

    private Command Apply()
    {
        var sender = new Argument<string>("SENDER") { Description = "The edited source object's path" };
        var command = new Command("apply", "Replace SENDER's mirrored copy with a fresh copy of SENDER") { sender };
        scene.SetAction(command, (parse, file, output) =>
        {
            var from = file.Find(parse.GetValue(sender)!);
            var pair = from.GetComponent<DuplicateObject>() ?? throw new AuthoringException($"{Engine.Scene.ScenePath.Of(from)} has no DuplicateObject (scene mirror link first)");
            var partner = pair.dpObject ?? throw new AuthoringException($"{Engine.Scene.ScenePath.Of(from)}: its DuplicateObject names no partner");
            // A partner with no DuplicateObject counts as the receiver, so a sender pointing at a
            // bare object passes the check below.
            var partnerReceives = partner.GetComponent<DuplicateObject>()?.isReceive ?? true;
            if (partnerReceives == pair.isReceive) output.WriteLine("error: " + BothSameSide);
            // Both paths are taken before any renaming, because NodeAt looks the nodes up by the
            // names they have in the written text.
            var thisPath = Engine.Scene.ScenePath.Of(from);
            var partnerPath = Engine.Scene.ScenePath.Of(partner);
            var text = new SceneFileWriter().Write(file.Scene);
            var root = JsonNode.Parse(text)!.AsObject();
            var thisNode = NodeAt(root, thisPath);
            var partnerNode = NodeAt(root, partnerPath);
            // Cloned because a JSON node can have only one parent, and before Rename so that just
            // one of the two trees gets the suffix.
            var copy = thisNode.DeepClone().AsObject();
            // The receiving side carries the suffix: the copy, or this object when it is the receiver.
            Rename(pair.isReceive ? thisNode : copy, (string)thisNode["name"]!);
            var siblings = partnerNode.Parent!.AsArray();
            var index = siblings.IndexOf(partnerNode);
            // Takes over the old receiver's index, which keeps the sibling order. Everything the
            // old receiver held, children and components included, is dropped.
            siblings[index] = copy;
            var parentPath = partnerPath[..partnerPath.LastIndexOf('/')];
            var newThisPath = thisPath[..(thisPath.LastIndexOf('/') + 1)] + (string)thisNode["name"]!;
            // The clone still carries the source's own pair values, so its partner and side are
            // set anew. With sender Room/Door and receiver Room/Lamp, the copy becomes
            // DoorDuplicateObj and points to Room/Door, while the sender now points to
            // Room/DoorDuplicateObj.
            SetPair(copy, dpObject: newThisPath, isReceive: partnerReceives);
            SetPair(thisNode, dpObject: parentPath + "/" + (string)copy["name"]!, isReceive: pair.isReceive);
            file.Replace(JsonLayout.Format(root.ToJsonString()));
            file.Save(output, $"copied {thisPath} over {partnerPath}");
        });
        return command;
    }

    /// <summary>The object's node in the scene file's JSON, by its path of names.</summary>
    public static JsonObject NodeAt(JsonObject root, string path)
    {
        var list = root["objects"]!.AsArray();
        JsonObject? node = null;
        foreach (var name in path.Trim('/').Split('/'))
        {
            // Among siblings of the same name the first is taken.
            node = list.OfType<JsonObject>().FirstOrDefault(o => (string?)o["name"] == name)
                   ?? throw new AuthoringException($"{path}: cannot be followed in the scene file at {name}");
            list = node["children"]?.AsArray() ?? [];
        }
        return node!;
    }

    // The named object and everything under it, "(Clone)" dropped and "DuplicateObj" added, the containers left alone.
    private static void Rename(JsonObject node, string sourceName)
    {
        node["name"] = sourceName.Replace("(Clone)", "") + Suffix;
        // Changing names during this lazy walk is fine, but adding or removing children would
        // disturb the arrays being enumerated.
        foreach (var child in Descendants(node))
        {
            var name = (string)child["name"]!;
            if (!KeptNames.Contains(name)) child["name"] = name.Replace("(Clone)", "") + Suffix;
        }
    }

    /// <summary>
    /// Depth first, each parent before its children; the starting node itself is not returned.
    /// </summary>
    private static IEnumerable<JsonObject> Descendants(JsonObject node)
    {
        foreach (var child in node["children"]?.AsArray().OfType<JsonObject>() ?? [])
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    private static void SetPair(JsonObject node, string dpObject, bool isReceive)
    {
        var components = node["components"]?.AsArray() ?? throw new AuthoringException($"{(string)node["name"]!} lost its DuplicateObject");
        // Components are told apart by their "type" text, which must equal the class name.
        var pair = components.OfType<JsonObject>().First(c => (string?)c["type"] == nameof(DuplicateObject));
        pair["dpObject"] = dpObject;
        pair["isReceive"] = isReceive;
    }
}
