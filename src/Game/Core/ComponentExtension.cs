using System.Reflection;
using Engine.Scene;

namespace Game.Core;

public static class ComponentExtension
{
    /// <summary>
    /// The value of the public field named <paramref name="param"/> of <paramref name="component"/>
    /// (instance or static, inherited ones included); nothing when the value is nothing. Fails when
    /// there is no such field or its value is not a <typeparamref name="T"/>. Used by the image audits.
    /// </summary>
    public static T? getReflectionParam<T>(this Component component, string param, T? type)
    {
        var field = component.GetType().GetField(param, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?? throw new MissingFieldException(component.GetType().Name, param);
        var value = field.GetValue(field.IsStatic ? null : component);
        return value switch
        {
            null => default,
            T t => t,
            _ => throw new InvalidCastException($"{component.GetType().Name}.{param} holds a {value.GetType().Name}, not a {typeof(T).Name}."),
        };
    }
}
