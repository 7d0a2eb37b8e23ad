using System.Text.RegularExpressions;
using Engine.Platform;

namespace Tools.Authoring;

/// <summary>
/// The log of an authoring command: one line per entry on the command's output, warnings and errors
/// marked. The log's colour markup ("&lt;color=#00fa9a&gt;...&lt;/color&gt;") becomes terminal colour
/// when the output is a terminal, and is dropped otherwise.
/// </summary>
public sealed class TextWriterLog(TextWriter output, bool colour = false) : ILog
{
    private static readonly Regex Markup = new("<color=#([0-9a-fA-F]{6})>(.*?)</color>", RegexOptions.CultureInvariant | RegexOptions.Singleline);

    /// <summary>A log on the console's output, in colour when that is a terminal.</summary>
    public static TextWriterLog For(TextWriter output) =>
        new(output, colour: ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected && Environment.GetEnvironmentVariable("NO_COLOR") == null);

    public void Write(LogLevel level, string message) => output.WriteLine(level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "",
    } + Render(message, colour));

    public static string Render(string message, bool colour) => Markup.Replace(message, m =>
    {
        if (!colour) return m.Groups[2].Value;
        var rgb = Convert.ToInt32(m.Groups[1].Value, 16);
        return $"\u001b[38;2;{rgb >> 16};{(rgb >> 8) & 0xff};{rgb & 0xff}m{m.Groups[2].Value}\u001b[0m";
    });
}
