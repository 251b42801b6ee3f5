using System.Text.Json.Nodes;
using Vantoria.LocalServices;

namespace Vantoria.Harness;

// What the game has reported, read back from its files.
public sealed partial class TestGame
{
    /// <summary>The names of the events so far, over every launch. The attribution service gets them in every country.</summary>
    public List<string> EventNames(string service = LocalAttribution.Service) =>
        [.. Events(service).Select(line => (string)line["name"]!)];

    /// <summary>The lines of the event log that one service wrote: "name", "parameters" and "user".</summary>
    public List<JsonNode> Events(string service = LocalAttribution.Service) =>
        [.. ReadLines(EventLog.FileName).Select(line => JsonNode.Parse(line)!).Where(line => (string?)line["service"] == service)];

    public string[] ReadLines(string file)
    {
        DiskWriter.Flush();
        string path = Path.Combine(DataDirectory, file);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }
}
