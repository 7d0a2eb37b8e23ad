namespace Game.Tests.Hints;

/// <summary>A content folder of its own in the temp folder, holding only a master table; removed on dispose.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent(string masterTable)
    {
        Root = Path.Combine(Path.GetTempPath(), "sunflower-hints-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Csv"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        WriteTable(masterTable);
    }

    public string Root { get; }

    public void WriteTable(string text) => File.WriteAllText(Path.Combine(Root, "Csv", "master.tsv"), text);

    public void RemoveTable() => File.Delete(Path.Combine(Root, "Csv", "master.tsv"));

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
