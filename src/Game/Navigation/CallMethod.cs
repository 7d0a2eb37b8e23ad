using Game.MainScene;

namespace Game.Navigation;

/// <summary>Runs a method of the main controller by name, from the frame loop rather than inside the click.</summary>
public sealed class CallMethod : ClickHandlerBase
{
    public string AddMethodName = "TestMsg";

    protected override void MainProcess() => Main.Instance!.CallMethod(AddMethodName, 0f);
}
