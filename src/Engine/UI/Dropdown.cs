using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A drop-down list kept to what a phone-sized window needs: it shows the selected option on
/// <see cref="captionText"/>; a click selects the next option (round to the first), the wheel steps
/// either way.
/// </summary>
public sealed class Dropdown : Component, IClickHandler, IScrollHandler
{
    public List<string> options = new();
    public int value;
    public Text? captionText;

    /// <summary>The text of the selected option, or nothing when there are no options.</summary>
    public string? SelectedText => options.Count == 0 ? null : options[Math.Clamp(value, 0, options.Count - 1)];

    public void ClearOptions()
    {
        options.Clear();
        Select(0);
    }

    public void AddOptions(IEnumerable<string> names)
    {
        options.AddRange(names);
        Select(value);
    }

    public void OnClick() => Step(1);

    public void OnScroll(float notches) => Step(notches > 0 ? -1 : 1);

    /// <summary>Selects option <paramref name="index"/> (kept within the list) and shows it.</summary>
    public void Select(int index)
    {
        value = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (captionText != null) captionText.text = SelectedText ?? "";
    }

    protected override void Awake() => Select(value);

    private void Step(int by)
    {
        if (options.Count == 0) return;
        Select(((value + by) % options.Count + options.Count) % options.Count);
    }
}
