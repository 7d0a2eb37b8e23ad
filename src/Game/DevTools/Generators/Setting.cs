using Engine.Scene;
using Game.Core;

namespace Game.DevTools.Generators;

/// <summary>Where the view panels are generated: how many, and the main panel that receives them ("scene views").</summary>
public class Setting : Base
{
    /// <summary>How many view panels to generate.</summary>
    [CustomLabel("メインパネル数を設定")]
    public int mainPanelCount;

    /// <summary>The main panel that receives the views.</summary>
    [CustomLabel("メインパネル")]
    public SceneObject? main;
}
