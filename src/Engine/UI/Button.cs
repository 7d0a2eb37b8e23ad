/*
 * Turns a click into reflection calls: OnClick walks the bindings, and Call resolves each one's
 * method by name on its target's runtime type, converts the text argument to the parameter's type
 * and invokes it. Names are looked up again on every click, so a renamed method shows up only as a
 * logged error when the button is clicked.
 */
using System.Globalization;
using System.Reflection;
using Engine.Platform;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Calls its bound methods, in order, when clicked.</summary>
public sealed class Button : Component, IClickHandler
{
    public bool interactable = true;
    public List<ButtonBinding> onClick = new();

    public void OnClick()
    {
        if (!interactable) return;
        if (onClick == null)
        {
            Runtime.Log.Error($"Button {ScenePath.Of(SceneObject)}: its onClick list is null.");
            return;
        }
        // Iterates over a copy, so a bound method may add or remove bindings; the change counts
        // from the next click.
        foreach (var binding in onClick.ToArray()) Call(binding);
    }

    private void Call(ButtonBinding? binding)
    {
        if (binding == null)
        {
            Runtime.Log.Error($"Button {ScenePath.Of(SceneObject)}: an empty entry in its onClick list.");
            return;
        }
        if (binding.target == null || binding.target.IsDestroyed) return;
        var method = FindMethod(binding.target.GetType(), binding.method, binding.argument != null);
        if (method == null)
        {
            Runtime.Log.Error($"Button '{SceneObject.Name}': {binding.target.GetType().Name} has no method {binding.method}.");
            return;
        }
        var parameters = method.GetParameters();
        // The method found decides, not the binding: without parameters, the binding's argument is
        // dropped.
        var args = parameters.Length == 0 ? null : new[] { ArgumentFor(binding, parameters[0].ParameterType) };
        method.Invoke(binding.target, args);
    }

    /// <summary>A public method by name taking no argument, or one argument when the binding has one.</summary>
    public static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == name).ToList();
        // The exact parameter count wins; otherwise any bindable overload will do. With no
        // argument and only Select(int) declared, the second search finds it and 0 is passed.
        return candidates.FirstOrDefault(m => m.GetParameters().Length == (withArgument ? 1 : 0))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length <= 1 && IsBindable(m));
    }

    private static bool IsBindable(MethodInfo m) =>
        m.GetParameters() is var p && (p.Length == 0 || IsSimple(p[0].ParameterType));

    /// <summary>
    /// Keep these types in step with ConvertArgument, which throws for any other.
    /// </summary>
    private static bool IsSimple(Type t) => t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(bool) || t.IsEnum;

    // A binding without an argument passes the parameter type's default (0, false, "", the first value).
    private static object ArgumentFor(ButtonBinding binding, Type type) =>
        binding.argument is { } argument ? ConvertArgument(argument, type)
        : type == typeof(string) ? "" : Activator.CreateInstance(type)!;

    /// <summary>
    /// Numbers parse the same under any system language, so "1.5" is always one and a half;
    /// malformed text throws.
    /// </summary>
    public static object ConvertArgument(string argument, Type type)
    {
        if (type == typeof(string)) return argument;
        if (type == typeof(int)) return int.Parse(argument, CultureInfo.InvariantCulture);
        if (type == typeof(float)) return float.Parse(argument, CultureInfo.InvariantCulture);
        if (type == typeof(bool)) return bool.Parse(argument);
        if (type.IsEnum) return Enum.Parse(type, argument);
        throw new ArgumentException($"A button cannot pass an argument of type {type.Name}.");
    }
}
