using Engine;

namespace Game.Core;

/// <summary>
/// A manager found lazily through <see cref="Instance"/>: the first active component of type
/// <typeparamref name="T"/> in the loaded scene, found again once the stored one is gone.
/// </summary>
public abstract class SingletonBehaviour<T> : BehaviourWithInit where T : SingletonBehaviour<T>
{
    // One per thread: a runtime belongs to the thread that runs it, and the room explorer runs one
    // game on each core. A thread that finds nothing cached looks the live component up once.
    [ThreadStatic] private static T? _instance;

    /// <summary>
    /// The live component of type <typeparamref name="T"/>, or nothing (logged as "T is nothing").
    /// A found component is initialised (<see cref="BehaviourWithInit.InitIfNeeded"/>) before it is returned.
    /// </summary>
    public static T? Instance => Find(logAbsence: true);

    /// <summary>
    /// As <see cref="Instance"/>, but a scene without one is not logged: for the hosts, which look every
    /// frame (a scene without the game's managers wrote the line 60 times a second).
    /// </summary>
    public static T? InstanceIfAny => Find(logAbsence: false);

    private static T? Find(bool logAbsence)
    {
        var stored = _instance;
        if (IsLive(stored)) return stored;

        var runtime = Runtime.Current;
        var found = runtime.FindFirstActive<T>();
        _instance = found;
        if (found == null)
        {
            if (logAbsence) runtime.Log.Error(typeof(T).Name + " is nothing");
            return null;
        }
        found.InitIfNeeded();
        return found;
    }

    /// <summary>
    /// The singleton's creation step: a second component of the type is reported, neither removed nor
    /// disabled. Singletons with a creation step of their own override this without calling it.
    /// </summary>
    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this)) Runtime.Log.Error(typeof(T).Name + " is duplicated");
    }

    // A component destroyed with its scene counts as absent. So does one of another runtime's scene
    // (a test may run several runtimes one after another on one thread, or build a game on one thread
    // and run it on another): the look-up must answer for the scene of the runtime on this thread.
    private static bool IsLive(T? component) =>
        component is { IsDestroyed: false, SceneObject: { IsDestroyed: false, Scene: { IsLoaded: true } scene } }
        && ReferenceEquals(scene.Runtime, Runtime.CurrentOrNull);
}
