using Engine.UI;

namespace Game.DevTools;

/// <summary>A button that proves the settings store: it writes a test value, flushes, and logs what it reads back.</summary>
public sealed class MethodTestButton : Engine.Scene.Component, IClickHandler
{
    public const string TestKey = "testKey";

    public void OnClick()
    {
        var store = Runtime.Store;
        store.SetString(TestKey, "1111");
        store.Flush();
        Runtime.Log.Info(store.GetString(TestKey));
    }
}
