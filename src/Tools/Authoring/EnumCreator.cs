using System.Text;
using Engine.Platform;

namespace Tools.Authoring;

/// <summary>
/// Writes the C# source of an enumeration from a list of names. The text is built in two class-wide
/// fields, so generations are serialised: one finishes before the next begins.
/// </summary>
public static class EnumCreator
{
    private const string TAB = "\t";
    private const string LF = "\n";
    private static readonly object Gate = new();
    private static string _code = "";
    private static string _tab = "";

    /// <summary>Values are the list positions, or single bits (1 &lt;&lt; position) with <paramref name="isFlags"/>.</summary>
    public static void Create(string enumName, IReadOnlyList<string> itemNameList, string exportPath, string summary, string nameSpace, bool isFlags, ILog log)
    {
        lock (Gate)
        {
            Init(nameSpace, summary, isFlags, enumName);
            var width = Width(itemNameList);
            for (var i = 0; i < itemNameList.Count; i++) AppendValue(itemNameList[i], width, (isFlags ? " 1 << " : " ") + i);
            Export(exportPath, nameSpace, enumName, log);
        }
    }

    /// <summary>The names are the keys in the map's order; each is written with its own value.</summary>
    public static void Create(string enumName, OrderedDictionary<string, int> itemDict, string exportPath, string summary, string nameSpace, ILog log)
    {
        lock (Gate)
        {
            Init(nameSpace, summary, false, enumName);
            var width = Width(itemDict.Keys.ToList());
            foreach (var (name, value) in itemDict) AppendValue(name, width, " " + value);
            Export(exportPath, nameSpace, enumName, log);
        }
    }

    public static void Init(string nameSpace, string summary, bool isFlags, string enumName)
    {
        _code = "";
        _tab = "";
        if (nameSpace != "")
        {
            _code += "namespace " + nameSpace + "{" + LF;
            _tab += TAB;
        }
        if (summary != "")
            _code += _tab + "/// <summary>" + LF + _tab + "/// " + summary + LF + _tab + "/// </summary>" + LF;
        if (isFlags) _code += _tab + "[System.Flags]" + LF;
        _code += _tab + "public enum " + enumName + "{" + LF;
        _tab += TAB + TAB;
    }

    public static void Export(string exportPath, string nameSpace, string enumName, ILog log)
    {
        if (nameSpace != "") _code += TAB + "}" + LF;
        _code += "}";
        File.WriteAllText(exportPath, _code, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        log.Info(enumName + "の作成が完了しました");
    }

    // The "=" signs stand in one column, one space after the longest name.
    private static int Width(IReadOnlyList<string> names) => 1 + (names.Count == 0 ? 0 : names.Max(n => n.Length));

    private static void AppendValue(string name, int width, string value) =>
        _code += _tab + name + " " + new string(' ', width - name.Length - 1) + "=" + value + "," + LF;
}
