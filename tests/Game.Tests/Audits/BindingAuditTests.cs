/*
 * Checks that BindingAudit.Check reports method names, held as strings by buttons and components,
 * that do not resolve. One test runs it over the real room's scene, and one compares the Invoke
 * calls in the game's source with BindingAudit.DelayedCalls. The theory adds one broken object at
 * a time to a small scene built in memory, using Bind to attach the buttons and Slot as a target
 * with a known method.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Scene;
using Engine.UI;
using Game.DevTools.Audits;
using Game.Navigation;
using Game.Tests.Content;

namespace Game.Tests.Audits;

[Collection(Screens.AppRunCollection.Name)]
public class BindingAuditTests
{
    [Fact]
    public void Every_name_the_real_room_calls_by_resolves()
    {
        var host = RealRoom.Open();

        var (looked, problems) = BindingAudit.Check(host.Scene);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // The title's, the menu's and the item slots' buttons alone bind dozens of methods.
        Assert.True(looked > 50, $"only {looked} names looked up");
    }

    // A call scheduled by name in the code is looked up only when it comes due: each must be on the
    // audit's list, so the published build's check looks it up too.
    [Fact]
    public void Every_call_the_code_schedules_by_name_is_on_the_audits_list()
    {
        // The path climbs from the content folder to src/Game, so this test needs the source tree
        // beside the content.
        var source = Path.Combine(RealRoom.ContentRoot, "..", "src", "Game");
        // Only names written in place match, and both alternatives fill the same group:
        // nameof(A.B.Run) and "Run" each give "Run".
        var scheduled = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"\bInvoke\((?:nameof\((?:\w+\.)*(?<name>\w+)\)|""(?<name>\w+)"")")
                .Select(m => $"{Path.GetFileName(file)}: {m.Groups["name"].Value}"))
            .ToList();
        var listed = BindingAudit.DelayedCalls.Select(c => c.Method).ToHashSet();

        // With nothing scheduled the next assertion would pass without checking anything.
        Assert.NotEmpty(scheduled);
        // Entries read "File.cs: Name"; skipping two characters past the colon leaves the bare
        // name to compare, while a failure still shows the file.
        Assert.Empty(scheduled.Where(call => !listed.Contains(call[(call.IndexOf(": ") + 2)..])));
    }

    public static TheoryData<string, Action<SceneObject>, string> Broken => new()
    {
        { "a button method that is not there", o => Bind(o, o.AddComponent<CallMethod>(), "NoSuchMethod"), "CallMethod has no method \"NoSuchMethod\"" },
        { "a private method", o => Bind(o, o.AddComponent<CallMethod>(), "MainProcess"), "CallMethod has no method \"MainProcess\"" },
        { "an argument of the wrong kind", o => Bind(o, o.AddComponent<Slot>(), nameof(Slot.Pick), "third"), "Slot.Pick takes a Int32, not \"third\"" },
        { "a binding without a target", o => Bind(o, null, nameof(Slot.Pick), "1"), "the binding of \"Pick\" has no target" },
        { "a follow-up Main does not have", o => o.AddComponent(new CallMethod { AddMethodName = "updateNothing" }), "CallMethod.AddMethodName names \"updateNothing\", which Main does not have" },
        { "an empty follow-up", o => o.AddComponent(new CallMethod { AddMethodName = "" }), "CallMethod.AddMethodName names \"\"" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_name_that_does_not_resolve_is_reported_with_its_object(string what, Action<SceneObject> build, string expected)
    {
        var scene = new Scene("Bindings", new Vector2(600, 960));
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var fine = canvas.AddChild(new SceneObject("Fine"));
        // A sound binding sits beside the broken one, so Assert.Single also proves that a name
        // that resolves is not reported.
        Bind(fine, fine.AddComponent<Slot>(), nameof(Slot.Pick), "2");
        build(canvas.AddChild(new SceneObject("Broken")));

        var (_, problems) = BindingAudit.Check(scene);

        var problem = Assert.Single(problems);
        Assert.StartsWith("/Canvas/Broken: ", problem);
        Assert.True(problem.Contains(expected), $"{what}: {problem}");
    }

    private static void Bind(SceneObject obj, Component? target, string method, string? argument = null)
    {
        // An existing button is reused, so a second binding on one object joins the same onClick
        // list.
        var button = obj.GetComponent<Button>() ?? (Button)obj.AddComponent(new Button());
        button.onClick.Add(new ButtonBinding { target = target, method = method, argument = argument });
    }

    public sealed class Slot : Component
    {
        /// <summary>
        /// The int parameter lets "2" fit and makes "third" a mismatch.
        /// </summary>
        public void Pick(int index) { }
    }
}
