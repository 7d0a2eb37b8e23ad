using Engine.Platform;
using Game.Core;

namespace Game.Hints;

/// <summary>
/// The master table of texts: the tab-separated resource "Csv/master", one row per text id and one
/// column per language. It is read on the first look-up of this component's life; the language is read
/// again on every look-up, so the column follows the device.
/// </summary>
public sealed class MasterData : SingletonBehaviour<MasterData>
{
    private const string MASTER_PATH = "Csv/";
    private const string MASTER_NAME = "master";

    /// <summary>Text id → (language column name → text).</summary>
    public Dictionary<string, Dictionary<string, string>> csvDatas = new(StringComparer.Ordinal);

    private bool _missingSaid;

    /// <summary>
    /// Parses the table into <see cref="csvDatas"/>. A missing table is logged and leaves it empty: the
    /// game plays on with every text shown as its id (the start-up check has said what is wrong).
    /// </summary>
    public void CsvRead()
    {
        var text = Runtime.Content.LoadText(MASTER_PATH + MASTER_NAME);
        if (text == null)
        {
            if (!_missingSaid) Runtime.Log.Error($"The master table \"{MASTER_PATH + MASTER_NAME}\" is missing.");
            _missingSaid = true;
            return;
        }
        using var reader = new StringReader(text);
        var header = reader.ReadLine()?.Split('\t');
        if (header == null) return;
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

    /// <summary>The language map's entry for the device language; English for a language the game has no texts in.</summary>
    public Dictionary<string, string> GetLocalizeData() =>
        localizeList.TryGetValue(Runtime.Device.SystemLanguage, out var entry) ? entry : localizeList[SystemLanguage.English];

    /// <summary>
    /// The text of <paramref name="id"/> in the device language, with each "\n" pair turned into a line
    /// break. An id or a language the table lacks is logged and shows as the id itself, so the gap is seen.
    /// </summary>
    public string GetMessage(string id)
    {
        csvDatas ??= new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (csvDatas.Count == 0) CsvRead();
        var language = GetLocalizeData()["language"];
        if (!csvDatas.TryGetValue(id ?? "", out var row) || !row.TryGetValue(language, out var text))
        {
            Runtime.Log.Error($"The master table has no {language} text for \"{id}\".");
            return id ?? "";
        }
        return text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
    }
}
