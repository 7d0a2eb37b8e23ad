using Engine.Platform;
using Engine.Scene;
using Game.Core;
using Game.MainScene;

namespace Game.Hints;

/// <summary>
/// The master table of texts: the tab-separated resource "Csv/master", one row per text id and one
/// column per language. It is parsed on the first look-up of this component's life, from the file's
/// bytes kept while the file is unchanged (<see cref="MasterTableFile"/>). The language is the player's
/// choice kept in the preferences ("language"), else the device's when the table has a column for it,
/// else English; it is read again on every look-up. Every column of the table is a language
/// the player can choose: a new language is one more column.
/// </summary>
public sealed class MasterData : SingletonBehaviour<MasterData>
{
    private const string MASTER_PATH = "Csv/";
    private const string MASTER_NAME = "master";

    /// <summary>The preference that holds the chosen language's column name.</summary>
    public const string LANGUAGE_KEY = "language";

    private const string FALLBACK_LANGUAGE = "English";

    /// <summary>Text id → (language column name → text).</summary>
    public Dictionary<string, Dictionary<string, string>> csvDatas = new(StringComparer.Ordinal);

    private bool _missingSaid;

    /// <summary>The table's language columns in their order.</summary>
    [CustomLabel("言語一覧")]
    public List<string> languages = new();

    /// <summary>
    /// Parses the table into <see cref="csvDatas"/>. A missing or unreadable table is logged and leaves it empty: the
    /// game plays on with every text shown as its id (the start-up check has said what is wrong).
    /// </summary>
    public void CsvRead()
    {
        var path = Runtime.Content.FindText(MASTER_PATH + MASTER_NAME);
        string? text;
        try
        {
            text = path == null ? null : MasterTableFile.Text(MasterTableFile.Read(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As good as missing: a table the game may not read stopped it in its creation step.
            SayOnce($"The master table \"{MASTER_PATH + MASTER_NAME}\" cannot be read ({e.Message})");
            return;
        }
        if (text == null)
        {
            SayOnce($"The master table \"{MASTER_PATH + MASTER_NAME}\" is missing.");
            return;
        }
        using var reader = new StringReader(text);
        var header = reader.ReadLine()?.Split('\t');
        if (header == null) return;
        languages = header.Skip(1).Where(name => name.Length > 0).ToList();
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            var cells = line.Split('\t');
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            // Cells past the header have no language to go under.
            for (var j = 1; j < Math.Min(cells.Length, header.Length); j++) row[header[j]] = cells[j];
            // Blank lines are rows without an id; only a repeated real id is an authoring slip.
            if (cells[0].Length > 0 && csvDatas.ContainsKey(cells[0])) Runtime.Log.Error("Duplicate key:" + cells[0]);
            csvDatas[cells[0]] = row;
        }
    }

    private void SayOnce(string error)
    {
        if (!_missingSaid) Runtime.Log.Error(error);
        _missingSaid = true;
    }

    /// <summary>The languages the player can choose: the table's columns.</summary>
    public IReadOnlyList<string> Languages
    {
        get
        {
            EnsureRead();
            return languages;
        }
    }

    /// <summary>The column the texts are read from now.</summary>
    public string CurrentLanguage
    {
        get
        {
            var known = Languages;
            var prefs = Runtime.Preferences;
            if (prefs.HasKey(LANGUAGE_KEY) && known.Contains(prefs.GetString(LANGUAGE_KEY))) return prefs.GetString(LANGUAGE_KEY);
            var device = Runtime.Device.SystemLanguage.ToString();
            return known.Contains(device) ? device : FALLBACK_LANGUAGE;
        }
    }

    /// <summary>
    /// The language map's entry for the current language. A column the map does not know (a language
    /// added to the table) reads its own texts and shows the English title logo.
    /// </summary>
    public Dictionary<string, string> GetLocalizeData()
    {
        var language = CurrentLanguage;
        var entry = localizeList.Values.FirstOrDefault(e => e["language"] == language);
        if (entry != null) return entry;
        return new Dictionary<string, string>(localizeList[SystemLanguage.English]) { ["language"] = language };
    }

    /// <summary>
    /// The text of <paramref name="id"/> in the current language, with each "\n" pair turned into a line
    /// break. An id or a language the table lacks is logged and shows as the id itself, so the gap is seen.
    /// </summary>
    public string GetMessage(string id)
    {
        EnsureRead();
        var language = GetLocalizeData()["language"];
        if (!csvDatas.TryGetValue(id ?? "", out var row) || !row.TryGetValue(language, out var text))
        {
            Runtime.Log.Error($"The master table has no {language} text for \"{id}\".");
            return id ?? "";
        }
        return text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
    }

    /// <summary>True when the table has a row <paramref name="id"/>.</summary>
    public bool Has(string id)
    {
        EnsureRead();
        return csvDatas.ContainsKey(id);
    }

    /// <summary>Makes <paramref name="language"/> (a column of the table) the player's choice, remembered, and shows every label in it.</summary>
    public void SetLanguage(string language)
    {
        if (!Languages.Contains(language)) throw new ArgumentException($"The master table has no column \"{language}\".", nameof(language));
        Runtime.Preferences.SetString(LANGUAGE_KEY, language);
        Runtime.Preferences.Flush();
        Runtime.Log.Info($"Language chosen: {language}");
        foreach (var label in SceneObject.Scene!.AllObjects().SelectMany(o => o.GetComponents<LocalizeText>())) label.Refresh();
        Main.Instance?.ShowTitleLogo();
    }

    /// <summary>The column after the current one, round to the first.</summary>
    public string NextLanguage()
    {
        var known = Languages;
        return known.Count == 0 ? FALLBACK_LANGUAGE : known[(known.ToList().IndexOf(CurrentLanguage) + 1) % known.Count];
    }

    private void EnsureRead()
    {
        csvDatas ??= new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (csvDatas.Count == 0) CsvRead();
    }
}
