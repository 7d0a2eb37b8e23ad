using System.Numerics;
using System.Reflection;
using Engine.Ads;
using Engine.Audio;
using Engine.Content;
using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.Settings;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// The engine without a window, for tests: a virtual clock stepped in frames, an in-memory store (or
/// any store it is given: the soaks and benchmarks play on the real file) and recording log, device,
/// audio and advert network. Clicks go through the real hit test.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(string? contentRoot = null, ISettingsStore? store = null, SystemLanguage language = SystemLanguage.Japanese,
        MemorySettingsStore? preferences = null, params Assembly[] gameAssemblies)
    {
        Settings = store ?? new MemorySettingsStore();
        Preferences = preferences ?? new MemorySettingsStore();
        Log = new RecordingLog();
        Device = new RecordingDevice(language);
        Audio = new RecordingAudio();
        Ads = new RecordingAdNetwork();
        Content = new ContentLibrary(contentRoot ?? ContentLibrary.Locate());
        Runtime = new Runtime(new Platform.Platform(Settings, Log, Device, Audio) { Ads = Ads, Preferences = Preferences }, Content, TypeRegistry.FromAssemblies(gameAssemblies));
        Runtime.ErrorRaised += e => Errors.Add(e);
    }

    public Runtime Runtime { get; }

    /// <summary>The store the game saves to.</summary>
    public ISettingsStore Settings { get; }

    /// <summary>The in-memory store the game saves to, to look into; a host given a store of another kind has none.</summary>
    public MemorySettingsStore Store => Settings as MemorySettingsStore
        ?? throw new InvalidOperationException($"This host saves to a {Settings.GetType().Name}, not to memory: see Settings.");

    public MemorySettingsStore Preferences { get; }
    public RecordingLog Log { get; }
    public RecordingDevice Device { get; }
    public RecordingAudio Audio { get; }
    public RecordingAdNetwork Ads { get; }
    public ContentLibrary Content { get; }

    /// <summary>Exceptions game calls threw; <see cref="Step"/> and <see cref="Click"/> fail when one appears, unless allowed.</summary>
    public List<Exception> Errors { get; } = new();
    public bool AllowErrors { get; set; }

    public Scene.Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public HeadlessHost Load(string sceneName)
    {
        Runtime.LoadScene(sceneName);
        ThrowIfErrors();
        return this;
    }

    public HeadlessHost Load(Scene.Scene scene)
    {
        Runtime.LoadSceneNow(scene);
        ThrowIfErrors();
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Runtime.Tick(FrameSeconds);
        ThrowIfErrors();
    }

    /// <summary>Advances the clock by <paramref name="seconds"/> in whole frames (at least one).</summary>
    public void Step(float seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-4));
        for (var i = 0; i < frames; i++) Frame();
    }

    public SceneObject Find(string path) =>
        Scene.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>
    /// Clicks the centre of the object at <paramref name="path"/>; fails when something else lies on top of it.
    /// The click belongs to the next frame: a scene load or destroy it asks for happens at the end of the next <see cref="Frame"/>.
    /// </summary>
    public void Click(string path)
    {
        var target = Find(path);
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"Cannot click '{path}': it is not shown.");
        var point = Transforms.WorldCentre(target);
        var hit = HitTest.TopmostAt(Scene, point);
        if (hit == null) throw new InvalidOperationException($"Clicking '{path}' hits nothing: it has no image that takes clicks.");
        // A child on top is part of the target (a label, an icon) only when its click reaches the target's handler.
        if (!ReferenceEquals(hit, target) && (!IsAncestor(target, hit) || !ReferenceEquals(HitTest.HandlerOwner(hit), HitTest.HandlerOwner(target))))
            throw new InvalidOperationException($"Clicking '{path}' hits '{ScenePath.Of(hit)}', which lies on top of it.");
        Runtime.Click(point);
        ThrowIfErrors();
    }

    private static bool IsAncestor(SceneObject ancestor, SceneObject node)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private void ThrowIfErrors()
    {
        if (AllowErrors || Errors.Count == 0) return;
        var first = Errors[0];
        Errors.Clear();
        throw new InvalidOperationException($"A game call failed: {first.Message}", first);
    }
}
