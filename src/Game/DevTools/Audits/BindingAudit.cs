using System.Reflection;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Locks;
using Game.MainScene;
using Game.Screens;

namespace Game.DevTools.Audits;

/// <summary>
/// Every method the scene and the game call by name, looked up the way they will be called: each
/// button's bound methods with their arguments, each hotspot's follow-up call on Main, and the
/// delayed calls the code schedules by name. A name that does not resolve is a dead button or a
/// call that never happens, and it shows only when a player meets it; a build that leaves out what
/// reflection needs (a trimmed or ahead-of-time compiled program) fails here too, all at once.
/// </summary>
public static class BindingAudit
{
    /// <summary>The component field naming a method of <see cref="Main"/> that a hotspot calls after its work.</summary>
    public const string FollowUpField = "AddMethodName";

    /// <summary>Methods the code calls later by name, on the type that declares them.</summary>
    public static readonly (Type Type, string Method)[] DelayedCalls =
    {
        (typeof(Title), nameof(Title.NewGameClick)),
        (typeof(Bgm), nameof(Bgm.PassOpenSound)),
        (typeof(OpenPassBase), "OpenFlgAction"),
        (typeof(OpenPassBase), "ItemGetAction"),
        (typeof(Main), nameof(Main.TestMsg)),
    };

    /// <summary>How many names were looked up, and each that failed, as "object path: what is wrong".</summary>
    public static (int Checked, IReadOnlyList<string> Problems) Check(Scene scene)
    {
        var problems = new List<string>();
        var looked = 0;
        foreach (var (type, method) in DelayedCalls)
        {
            looked++;
            if (Scheduler.FindMethod(type, method) == null) problems.Add($"code: {type.Name} has no method {method} to call later.");
        }
        // One real call through reflection (a method that does nothing): a build that kept the names but cannot invoke them fails here.
        if (scene.AllObjects().SelectMany(o => o.Components).OfType<Main>().FirstOrDefault() is { } main)
        {
            looked++;
            try { Scheduler.FindMethod(typeof(Main), nameof(Main.TestMsg))?.Invoke(main, null); }
            catch (Exception e) { problems.Add($"{ScenePath.Of(main.SceneObject)}: Main.{nameof(Main.TestMsg)} cannot be called by name: {e.GetType().Name}: {e.Message}"); }
        }

        foreach (var obj in scene.AllObjects())
            foreach (var component in obj.Components)
            {
                if (component is Button button) looked += CheckButton(button, problems);
                if (FollowUpOf(component) is { } followUp)
                {
                    looked++;
                    if (Scheduler.FindMethod(typeof(Main), followUp) == null)
                        problems.Add($"{ScenePath.Of(obj)}: {component.GetType().Name}.{FollowUpField} names {Quote(followUp)}, which Main does not have.");
                }
            }
        return (looked, problems);
    }

    private static int CheckButton(Button button, List<string> problems)
    {
        var path = ScenePath.Of(button.SceneObject);
        if (button.onClick == null) return 0;
        foreach (var binding in button.onClick)
        {
            if (binding == null) { problems.Add($"{path}: an empty entry in its onClick list."); continue; }
            if (binding.target == null) { problems.Add($"{path}: the binding of {Quote(binding.method)} has no target."); continue; }
            var type = binding.target.GetType();
            var method = Button.FindMethod(type, binding.method, binding.argument != null);
            if (method == null) { problems.Add($"{path}: {type.Name} has no method {Quote(binding.method)} a button can call."); continue; }
            if (binding.argument is not { } argument || method.GetParameters() is not [var parameter]) continue;
            try { Button.ConvertArgument(argument, parameter.ParameterType); }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                problems.Add($"{path}: {type.Name}.{binding.method} takes a {parameter.ParameterType.Name}, not {Quote(argument)}.");
            }
        }
        return button.onClick.Count;
    }

    private static string? FollowUpOf(Component component) =>
        component.GetType().GetField(FollowUpField, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var t } field && t == typeof(string)
            ? (string?)field.GetValue(component) ?? ""
            : null;

    private static string Quote(string? name) => $"\"{name}\"";
}
