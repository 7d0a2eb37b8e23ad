using Engine.Scene;

namespace Game.DevTools.Generators;

/// <summary>Fills a container with the small cells of a lock's input display ("scene display"). No behaviour in the game.</summary>
public class AddPassInputDisplay : Component;
