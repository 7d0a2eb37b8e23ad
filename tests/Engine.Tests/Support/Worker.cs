/*
 * Gives timing tests an object to start routines on and methods to call by name, with the frame
 * number in each entry so that a test can check when the call ran.
 */
using Engine.Scene;

namespace EngineTests.Support;

/// <summary>A host for routines and a target for named calls; records "Id.Method@frame".</summary>
public sealed class Worker : Component
{
    public string tag = "";

    public string Id => tag.Length > 0 ? tag : SceneObject.Name;

    private void Note(string what) => Rec.Add($"{Id}.{what}@{Runtime.FrameCount}");

    public void A() => Note("A");
    public void B() => Note("B");
    public void C() => Note("C");
    private void Secret() => Note("Secret");
    /// <summary>
    /// Throws without recording anything.
    /// </summary>
    public void Boom() => throw new InvalidOperationException("boom from " + Id);

    /// <summary>
    /// Asks for A with no delay while it is itself running as a named call.
    /// </summary>
    public void InvokeAgain() { Note("InvokeAgain"); Invoke("A", 0f); }
}
