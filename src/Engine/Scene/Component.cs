using System.Collections;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the creation step (<see cref="Awake"/>)
/// the first time the object is active, <see cref="OnEnable"/>/<see cref="OnDisable"/> on each change,
/// <see cref="Start"/> once before the first <see cref="Update"/>, and <see cref="OnDestroy"/> when the
/// scene goes away.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _enableNotified;

    public SceneObject SceneObject { get; private set; } = null!;
    public bool IsAwake { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsDestroyed { get; private set; }

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Scene?.NoteChange();
            if (SceneObject?.IsLive == true) NotifyEnabledState();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && SceneObject.IsLive;

    /// <summary>The runtime driving this component's scene.</summary>
    public Runtime Runtime => SceneObject.Scene?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a loaded scene.");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Runs a routine hosted by this component. It runs up to its first wait at once; it is abandoned
    /// when this object goes inactive or is destroyed, and it does not start at all while inactive.
    /// </summary>
    public Routine? StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !SceneObject.IsLive || !SceneObject.ActiveInHierarchy)
        {
            Runtime.Log.Warning($"Routine not started: '{SceneObject.Name}' ({GetType().Name}) is inactive.");
            return null;
        }
        return Runtime.Scheduler.Start(this, routine);
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on this component after <paramref name="seconds"/>. Dropped only if the component is destroyed.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Scheduler.Call(this, methodName, seconds);

    internal void Attach(SceneObject owner)
    {
        if (SceneObject != null && !ReferenceEquals(SceneObject, owner))
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{SceneObject.Name}'.");
        SceneObject = owner;
    }

    internal void EnsureAwake()
    {
        if (IsAwake || IsDestroyed) return;
        IsAwake = true;
        Call(Awake, nameof(Awake));
    }

    private bool ShouldBeEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && SceneObject.IsLive;

    /// <summary>Brings the enable calls in line with the current state: active, enabled and awake.</summary>
    internal void NotifyEnabledState()
    {
        // Routines belong to the object: switching the component off alone keeps them going, the object
        // going inactive ends them (also when the component was already switched off).
        if (IsDestroyed || !SceneObject.ActiveInHierarchy) SceneObject.Scene?.Runtime?.Scheduler.AbandonRoutinesOf(this);
        if (ShouldBeEnabled == _enableNotified) return;
        if (ShouldBeEnabled)
        {
            EnsureAwake();
            // The creation step may have turned the object or this component off, or enabled it itself.
            if (!ShouldBeEnabled || _enableNotified) return;
            _enableNotified = true;
            Call(OnEnable, nameof(OnEnable));
            if (!IsStarted) Runtime.QueueStart(this);
        }
        else
        {
            _enableNotified = false;
            Call(OnDisable, nameof(OnDisable));
        }
    }

    internal void RunStart()
    {
        if (IsStarted || !IsActiveAndEnabled) return;
        IsStarted = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void Destroy()
    {
        if (IsDestroyed) return;
        if (_enableNotified) { _enableNotified = false; Call(OnDisable, nameof(OnDisable)); }
        var wasAwake = IsAwake;
        IsDestroyed = true;
        SceneObject.Scene?.Runtime?.Scheduler.AbandonRoutinesOf(this);
        if (wasAwake) Call(OnDestroy, nameof(OnDestroy));
    }

    // A lifecycle call that throws is logged and ends that call only: the rest of the tree still gets its calls.
    private void Call(Action call, string name)
    {
        try
        {
            call();
        }
        catch (Exception e) when (SceneObject.Scene?.Runtime is { } runtime)
        {
            runtime.ReportError(e, $"{GetType().Name}.{name} on {ScenePath.Of(SceneObject)}");
        }
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
