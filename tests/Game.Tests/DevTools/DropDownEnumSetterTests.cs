/*
 * Checks that a DropDownEnumSetter replaces a drop-down's options with the names of an enumeration
 * given by name, or logs an error and leaves them alone. Load builds a one-object scene, sets up
 * the setter before the host loads it, and returns host and drop-down, so tests look at the
 * options and the log right after loading.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.DevTools;

namespace Game.Tests.DevTools;

public class DropDownEnumSetterTests
{
    private static (HeadlessHost Host, Dropdown Dropdown) Load(string enumName, bool withDropDown)
    {
        var scene = new Scene("Setter", new Vector2(800, 1280));
        var obj = scene.AddRoot(new SceneObject("ItemDropDown"));
        // The authored option is a marker: it must be gone after a successful fill and still be
        // there after a failed one.
        var dropdown = obj.AddComponent(new Dropdown { options = { "as authored" } }) as Dropdown;
        var setter = obj.AddComponent<DropDownEnumSetter>();
        setter.enumName = enumName;
        if (withDropDown) setter.SetDropDown(dropdown);
        // Errors are allowed because the failing cases are expected to log one.
        var host = new HeadlessHost(gameAssemblies: typeof(Base).Assembly) { AllowErrors = true };
        host.Load(scene);
        return (host, dropdown!);
    }

    [Fact]
    public void TheItemListIsEveryItemTypeInValueOrder()
    {
        var (host, dropdown) = Load(nameof(ItemType), withDropDown: true);

        // Sorted by signed value explicitly, because Enum.GetValues orders by unsigned value and
        // would put negative members last.
        Assert.Equal(Enum.GetValues<ItemType>().OrderBy(v => (int)v).Select(v => v.ToString()), dropdown.options);
        Assert.Equal(new[] { "None", "HAMMER" }, dropdown.options.Take(2));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("NoSuchEnum", true, "指定のEnum型は存在しません")]
    [InlineData(nameof(Base), true, "指定のEnum型は存在しません")] // a type, but no enumeration
    [InlineData(nameof(ItemType), false, "ドロップダウンメニューが存在しません")]
    public void WhatCannotBeFilledIsReportedAndTheListLeftAsAuthored(string enumName, bool withDropDown, string error)
    {
        var (host, dropdown) = Load(enumName, withDropDown);

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message == error);
        Assert.Equal(new[] { "as authored" }, dropdown.options);
    }
}
