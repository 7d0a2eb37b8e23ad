using Engine.SceneFiles;
using Engine.Scene;
using Engine.UI;

namespace Game.DevTools;

/// <summary>
/// Fills a drop-down with the names of one of the game's enumerations when it is created, in value
/// order, so the list is never behind the enumeration (the debug menu's item list, after write-enums).
/// </summary>
public class DropDownEnumSetter : Component
{
    [SerializeField]
    [Core.CustomLabel("ドロップダウン")]
    private Dropdown? dropDown;

    /// <summary>The enumeration's type name, for example "ItemType".</summary>
    [Core.CustomLabel("Enum型の名前")]
    public string enumName = "";

    public string GetEnumName() => enumName;

    /// <summary>For the room builder, which sets what the scene file holds.</summary>
    public void SetDropDown(Dropdown? value) => dropDown = value;

    protected override void Awake()
    {
        var type = typeof(DropDownEnumSetter).Assembly.GetTypes().FirstOrDefault(t => t.Name == enumName);
        if (type is not { IsEnum: true })
        {
            Runtime.Log.Error("指定のEnum型は存在しません");
            return;
        }
        var names = Enum.GetValues(type).Cast<object>().OrderBy(Convert.ToInt64).Select(v => v.ToString()!).ToList();
        if (dropDown == null)
        {
            Runtime.Log.Error("ドロップダウンメニューが存在しません");
            return;
        }
        dropDown.ClearOptions();
        dropDown.AddOptions(names);
    }
}
