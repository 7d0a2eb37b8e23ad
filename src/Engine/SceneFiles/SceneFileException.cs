/*
 * Turns a fault in a scene file into one readable message and keeps its parts as properties for a
 * catcher that wants them apart.
 */
namespace Engine.SceneFiles;

/// <summary>A scene file that cannot be built: names the file, the object's path and the field.</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string file, string objectPath, string field, string problem, Exception? inner = null)
        : base(Format(file, objectPath, field, problem), inner)
    {
        File = file;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
    }

    public string File { get; }
    public string ObjectPath { get; }
    public string Field { get; }
    public string Problem { get; }

    private static string Format(string file, string objectPath, string field, string problem)
    {
        // Empty parts drop out: "a.json", "/Menu", "" and "bad" give "a.json: object /Menu: bad".
        var where = string.IsNullOrEmpty(objectPath) ? file : $"{file}: object {objectPath}";
        return string.IsNullOrEmpty(field) ? $"{where}: {problem}" : $"{where}: field {field}: {problem}";
    }
}
