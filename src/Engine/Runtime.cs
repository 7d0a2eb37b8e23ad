using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.Settings;
using Engine.Timing;
using Engine.UI;

namespace Engine;

/// <summary>
/// The engine: one loaded scene driven by a frame loop on one thread. Each frame runs, in order:
/// clicks handed in by the host, pending start calls, per-frame updates, due delayed work, and finally
/// a scene load that was asked for during the frame.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<Component> _pendingStarts = new();
    private readonly List<SceneObject> _pendingDestroys = new();
    private readonly Dictionary<Type, bool> _hasUpdate = new();
    private readonly Dictionary<Type, int> _startOrder = new();
    private string? _pendingSceneName;
    private (string Name, Task<Scene.Scene> Reading)? _readAhead;

    // How many frames, clicks, key presses or scene activations are running: while any is, scene loads
    // and destroys wait for the end of the frame.
    private int _busy;

    public Runtime(Platform.Platform platform, ContentLibrary content, TypeRegistry types)
    {
        Platform = platform;
        Content = content;
        Types = types;
        Scheduler = new Scheduler(this);
        SceneReader = new SceneFileReader(types, content);
        Templates = new KeptWhileUnchanged<SceneTemplate>(SceneReader.ReadTemplateFile);
        _current = this;
    }

    /// <summary>The runtime of this thread: the game's static look-ups (its singletons) search its scene.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public Platform.Platform Platform { get; }
    public ISettingsStore Store => Platform.Store;
    public ISettingsStore Preferences => Platform.Preferences;
    public ILog Log => Platform.Log;
    public IDevice Device => Platform.Device;
    public IAudioOutput Audio => Platform.Audio;
    public ContentLibrary Content { get; }
    public TypeRegistry Types { get; }
    public SceneFileReader SceneReader { get; }

    /// <summary>The scene files read so far, each kept as its template to build its scene again while the file is unchanged.</summary>
    public KeptWhileUnchanged<SceneTemplate> Templates { get; }
    public Scheduler Scheduler { get; }

    /// <summary>Seconds since the runtime started, advanced by the host each frame.</summary>
    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public Scene.Scene? ActiveScene { get; private set; }
    public IReadOnlyList<Scene.Scene> LoadedScenes => ActiveScene is { } s ? new[] { s } : Array.Empty<Scene.Scene>();

    /// <summary>True once the game has asked to be closed; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void RequestQuit()
    {
        Log.Info("Quit asked for by the game");
        QuitRequested = true;
    }

    /// <summary>Raised after a scene has been made live (its creation steps have run).</summary>
    public event Action<Scene.Scene>? SceneLoaded;

    /// <summary>Raised when the game asks to free memory: hosts drop decoded pictures nothing shows.</summary>
    public event Action? UnusedAssetsReleased;

    /// <summary>Raised for every exception a game call threw; the runtime logs it and goes on with the frame.</summary>
    public event Action<Exception>? ErrorRaised;

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Replaces the current scene with the named one at the end of this frame (at once between frames).
    /// Asked for during a click or key press, or by a scene that is being loaded, it waits for the end of
    /// the next frame. A file that cannot be read leaves the current scene as it is: between frames the
    /// <see cref="SceneFileException"/> is thrown, at the end of a frame it is reported as an error.
    /// </summary>
    public void LoadScene(string name)
    {
        if (_busy > 0) _pendingSceneName = name;
        else LoadSceneNow(ReadScene(name));
    }

    /// <summary>
    /// Starts making the named scene on a worker thread, for a load that is expected (a game that
    /// reloads its scene to start over): the load then only makes it live. The scene is built from the
    /// file's kept template (read first if the file is new or has changed). A scene made ahead serves
    /// one load, if it is done by then; otherwise, or when the file could not be read, the load makes
    /// it itself (and reports a broken file as usual).
    /// </summary>
    /// <returns>The reading, done when the scene is read (or could not be).</returns>
    public Task ReadAhead(string name)
    {
        if (_readAhead is { } ahead && ahead.Name == name) return ahead.Reading;
        var path = Content.ScenePath(name);
        // A thread of its own: on a busy pool the read could wait longer than the reload it serves.
        var reading = Task.Factory.StartNew(() => Templates.Get(path).Build(), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        _readAhead = (name, reading);
        return reading;
    }

    /// <summary>Loads the named scene from its file as it is now, not from a reading started earlier (the file may have changed since).</summary>
    public void ReloadSceneFromFile(string name)
    {
        if (_readAhead is { } ahead && ahead.Name == name) _readAhead = null;
        Templates.Forget(Content.ScenePath(name));
        LoadScene(name);
    }

    private Scene.Scene ReadScene(string name)
    {
        // Only a finished read serves: waiting for one still under way could take longer than reading now.
        // A read that failed is done again below, where a broken file is reported the usual way.
        if (_readAhead is { } ahead && ahead.Name == name)
        {
            _readAhead = null;
            if (ahead.Reading.IsCompletedSuccessfully) return ahead.Reading.Result;
        }
        return Templates.Get(Content.ScenePath(name)).Build();
    }

    /// <summary>Makes <paramref name="scene"/> the loaded scene: the old one is destroyed, then every creation step of the new one runs.</summary>
    public void LoadSceneNow(Scene.Scene scene)
    {
        MakeCurrent();
        EnterGameCalls();
        try
        {
            UnloadActiveScene();
            ActiveScene = scene;
            scene.Runtime = this;
            scene.IsLoaded = true;
            foreach (var root in scene.RootObjects.ToArray()) Guard(root.ActivateLoaded, $"loading scene {scene.Name}");
        }
        finally
        {
            LeaveGameCalls();
        }
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadActiveScene()
    {
        if (ActiveScene is not { } old) return;
        old.IsUnloading = true;
        foreach (var root in old.RootObjects.ToArray()) Guard(() => root.DestroyTree(detach: false), $"unloading scene {old.Name}");
        old.IsLoaded = false;
        Scheduler.Clear();
        _pendingStarts.Clear();
        _pendingDestroys.Clear();
        ActiveScene = null;
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime)
    {
        MakeCurrent();
        EnterGameCalls();
        try
        {
            FrameCount++;
            DeltaTime = deltaTime;
            Time += deltaTime;
            RunPendingStarts();
            RunUpdates();
            Scheduler.RunDue(Time, FrameCount, Guard);
            RunPendingDestroys();
        }
        finally
        {
            LeaveGameCalls();
        }
        if (_pendingSceneName is { } name && _busy == 0)
        {
            _pendingSceneName = null;
            Scene.Scene next;
            try
            {
                next = ReadScene(name);
            }
            catch (SceneFileException e)
            {
                // The message names the file, the object and the field: a stack trace would only bury it.
                Log.Error($"loading scene {name}: {e.Message}; the scene shown stays as it was");
                ErrorRaised?.Invoke(e);
                return;
            }
            LoadSceneNow(next);
            // The new scene starts before the host draws it: its first picture is the one its starts set up.
            StartPendingNow();
        }
    }

    /// <summary>
    /// Runs now the starts that would run at the beginning of the next frame: a host that loaded its
    /// first scene between frames calls this before drawing it, as a frame's reload does.
    /// </summary>
    public void StartPendingNow()
    {
        MakeCurrent();
        EnterGameCalls();
        try
        {
            RunPendingStarts();
        }
        finally
        {
            LeaveGameCalls();
        }
    }

    /// <summary>Delivers a click at a canvas point (origin at the centre, y up). Returns the object that took it, if any.</summary>
    public SceneObject? Click(Vector2 canvasPoint)
    {
        MakeCurrent();
        if (ActiveScene is not { } scene) return null;
        var hit = HitTest.TopmostAt(scene, canvasPoint);
        if (hit == null) return null;
        var owner = HitTest.HandlerOwner(hit);
        if (owner == null) return hit;
        EnterGameCalls();
        try
        {
            foreach (var handler in HitTest.Handlers(owner).ToList())
                Guard(handler.OnClick, $"click on {ScenePath.Of(owner)}");
        }
        finally
        {
            LeaveGameCalls();
        }
        return hit;
    }

    /// <summary>Raised when the host hands in a key press the screen itself did not take; game components listen for the keys they handle.</summary>
    public event Action<GameKey>? KeyPressed;

    /// <summary>The keyboard's focus ring on the screen's clickable objects.</summary>
    public KeyFocus Focus { get; } = new();

    /// <summary>
    /// A key press. The screen takes its own keys first: Tab and Shift+Tab move the focus; Enter
    /// clicks the focused object, else presses the default button of the topmost window; Escape
    /// presses the topmost window's close. Anything else (or a window without that key) goes to
    /// <see cref="KeyPressed"/>.
    /// </summary>
    public void PressKey(GameKey key)
    {
        MakeCurrent();
        if (ActiveScene is not { } scene) return;
        switch (key)
        {
            case GameKey.FocusNext or GameKey.FocusPrevious:
                Focus.Step(scene, key == GameKey.FocusNext ? 1 : -1);
                return;
            case GameKey.Confirm when Focus.Offered(scene) is { } focused:
                ClickObject(focused);
                return;
            case GameKey.Confirm when TopmostDialogButton(scene, d => d.enterButton) is { } button:
                ClickObject(button);
                return;
            case GameKey.Back when TopmostDialogButton(scene, d => d.escapeButton) is { } button:
                ClickObject(button);
                return;
        }
        if (KeyPressed is not { } handlers) return;
        EnterGameCalls();
        try
        {
            foreach (var handler in handlers.GetInvocationList().Cast<Action<GameKey>>())
                Guard(() => handler(key), $"key {key}");
        }
        finally
        {
            LeaveGameCalls();
        }
    }

    /// <summary>Clicks <paramref name="obj"/> as the mouse would, when a click at its centre would reach it; true when it did.</summary>
    public bool ClickIfOffered(SceneObject? obj)
    {
        if (ActiveScene is not { } scene || !Clickables.IsOffered(scene, obj)) return false;
        ClickObject(obj!);
        return true;
    }

    private void ClickObject(SceneObject obj) => Click(Transforms.WorldCentre(obj));

    // Windows cover what they open over, so the one whose button a click can reach is the topmost.
    private static SceneObject? TopmostDialogButton(Scene.Scene scene, Func<DialogKeys, SceneObject?> button) =>
        scene.AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<DialogKeys>() is { Enabled: true } keys ? button(keys) : null)
            .LastOrDefault(b => b != null && Clickables.IsOffered(scene, b));

    /// <summary>The first component of type T on an active object of the loaded scene, in hierarchy order.</summary>
    public T? FindFirstActive<T>() where T : class => (T?)(object?)FindFirstActive(typeof(T));

    public Component? FindFirstActive(Type type)
    {
        if (ActiveScene is not { } scene) return null;
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            var c = obj.GetComponent(type);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (_busy > 0) _pendingDestroys.Add(obj);
        else obj.DestroyTree(detach: true);
    }

    /// <summary>Frees what nothing uses any more: the host drops decoded pictures that no live object shows.</summary>
    public void ReleaseUnusedAssets()
    {
        UnusedAssetsReleased?.Invoke();
        // In the background: a blocking collection of the whole heap would hold up the frame.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    internal void QueueStart(Component component) => _pendingStarts.Add(component);

    private void RunPendingStarts()
    {
        // Starts queued by other starts run in this frame too, before any update.
        while (_pendingStarts.Count > 0)
        {
            var batch = _pendingStarts.OrderBy(c => StartOrderOf(c.GetType())).ToList();
            _pendingStarts.Clear();
            foreach (var c in batch) Guard(c.RunStart, $"{c.GetType().Name}.Start on {c.SceneObject.Name}");
        }
    }

    private int StartOrderOf(Type type)
    {
        if (_startOrder.TryGetValue(type, out var order)) return order;
        order = type.GetCustomAttributes(typeof(StartOrderAttribute), inherit: true).OfType<StartOrderAttribute>().FirstOrDefault()?.Order ?? 0;
        _startOrder[type] = order;
        return order;
    }

    private void RunUpdates()
    {
        if (ActiveScene is not { } scene) return;
        var due = new List<Component>();
        foreach (var root in scene.RootObjects) CollectUpdates(root, due);
        foreach (var c in due)
            if (c.IsActiveAndEnabled && c.IsStarted) Guard(c.RunUpdate, $"{c.GetType().Name}.Update on {c.SceneObject.Name}");
    }

    private void CollectUpdates(SceneObject obj, List<Component> due)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components)
            if (c.Enabled && HasUpdate(c.GetType())) due.Add(c);
        foreach (var child in obj.Children) CollectUpdates(child, due);
    }

    private bool HasUpdate(Type type)
    {
        if (_hasUpdate.TryGetValue(type, out var has)) return has;
        var method = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        has = method != null && method.DeclaringType != typeof(Component);
        _hasUpdate[type] = has;
        return has;
    }

    private void RunPendingDestroys()
    {
        foreach (var obj in _pendingDestroys.ToArray()) obj.DestroyTree(detach: true);
        _pendingDestroys.Clear();
    }

    // Game calls run in batches (a frame, a click, a key): the store writes what a batch saved once, at its end.
    private void EnterGameCalls()
    {
        if (_busy++ == 0 && Store is IFlushBatching batching) batching.HoldFlushes();
    }

    private void LeaveGameCalls()
    {
        if (--_busy != 0 || Store is not IFlushBatching batching) return;
        try
        {
            batching.ReleaseFlushes();
        }
        catch (IOException e)
        {
            ReportError(e, "saving progress");
        }
        catch (UnauthorizedAccessException e)
        {
            ReportError(e, "saving progress");
        }
    }

    /// <summary>Runs one game call; an exception ends that call only, and is logged with where it happened.</summary>
    internal void Guard(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportError(e, where);
        }
    }

    /// <summary>Logs an exception a game call threw, with where it happened, and raises <see cref="ErrorRaised"/>.</summary>
    internal void ReportError(Exception e, string where)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Log.Error($"{where}: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        ErrorRaised?.Invoke(inner);
    }
}
