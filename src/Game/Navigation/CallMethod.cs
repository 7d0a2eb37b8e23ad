using Game.Core;
using Game.MainScene;

namespace Game.Navigation;

/// <summary>Runs a method of the main controller by name, from the frame loop rather than inside the click.</summary>
public sealed class CallMethod : ClickHandlerBase
{
    /// <summary>A sequence of the main controller called by name on a click.</summary>
    [CustomLabel("実行するメソッド")]
    public string AddMethodName = "TestMsg";

    protected override void MainProcess() => Main.Instance!.CallMethod(AddMethodName, 0f);
}
