using Engine.Scene;

namespace Game.DevTools.Generators;

/// <summary>Fills a panel's "PanelList" with close-up panels ("scene panel"). No behaviour in the game.</summary>
public class AddPanel : Component;
