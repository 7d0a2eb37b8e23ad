/*
 * Gives tests one component with numbers, text, an enum, assets, references, collections and
 * nested records as fields. The last few differ in visibility and attributes, so a test can tell
 * which fields are picked up. Lists, arrays and records start out empty and not null, while the
 * nullable fields start as null.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;

namespace EngineTests.Support;

/// <summary>A component with an authored field of every kind the scene files know.</summary>
public sealed class Authored : Component
{
    public int count;
    public long big;
    public float speed;
    public double precise;
    public byte small;
    public bool flag;
    public string label = "";
    public string? nothing;
    public Direction dir;
    public Color tint = Color.White;
    public Vector2 offset;
    public Sprite? picture;
    public AudioClip? sound;
    public SceneObject? target;
    public Receiver? receiver;
    public Component? anyComponent;
    public List<int> numbers = new();
    public string[] words = Array.Empty<string>();
    public List<SceneObject> objects = new();
    public List<Receiver> receivers = new();
    public List<Sprite> pictures = new();
    public Entry entry = new();
    public List<Entry> entries = new();

    [SerializeField] private int hidden = 0;
    private int notAuthored;
    [NonSerialized] public int skipped;
    public Dictionary<string, int> unsupported = new();

    /// <summary>
    /// Nothing in this class sets the field, so any value but 0 came in through reflection.
    /// </summary>
    public int Hidden => hidden;
    /// <summary>
    /// The setter lets a test give the private field a value without reflection.
    /// </summary>
    public int NotAuthored { get => notAuthored; set => notAuthored = value; }
}
