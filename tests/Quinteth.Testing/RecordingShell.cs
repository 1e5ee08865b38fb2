/*
 * Notes each link instead of opening it, and keeps the clipboard in memory.
 */
namespace Quinteth.Testing;

public sealed class RecordingShell(string language) : IShell
{
    public string Language => language;

    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public void Open(Uri link) => Opened.Add(link);
}
