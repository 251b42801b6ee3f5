/*
 * Stamps events with the time and queues them for a file, one JSON object a line. Add only stores
 * an Entry; the LineFile calls Format later, off the main thread, to make the text. Quitting
 * closes the file, which writes what is still queued.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>The file in which the local analytics and attribution services keep their events, one JSON object a line.</summary>
public sealed class EventLog : Component
{
    public const string FileName = "events.jsonl";

    private readonly LineFile<Entry> _file = new(FileName, Format);

    /// <param name="service">Which service took the event.</param>
    /// <param name="user">What that service knows about the user. Like the parameters, it must not change afterwards.</param>
    public void Add(string service, string name, IEnumerable<AnalyticsParameter> parameters, IEnumerable<AnalyticsParameter> user) =>
        _file.Add(new Entry(Clock.UtcNow, service, name, parameters, user));

    public bool Erase() => _file.Erase();

    protected override void OnQuit() => _file.Close();

    private static string Format(Entry entry)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The block has to end before the buffer is read, as disposing the writer flushes its last
        // bytes. The relaxed encoder keeps non-Latin text readable but still escapes line breaks,
        // so an event stays on one line.
        using (var json = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("name", entry.Name);
            json.WriteString("time", entry.Time);
            json.WriteString("service", entry.Service);
            Write(json, "parameters", entry.Parameters);
            Write(json, "user", entry.User);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, string member, IEnumerable<AnalyticsParameter> values)
    {
        json.WriteStartObject(member);
        foreach (var (name, value) in values)
        {
            // Only long and finite double values become JSON numbers. NaN and infinity have no
            // JSON number and would make WriteNumber throw, so they are written as text. Null
            // becomes a JSON null.
            if (value is long whole) json.WriteNumber(name, whole);
            else if (value is double number && double.IsFinite(number)) json.WriteNumber(name, number);
            else json.WriteString(name, value?.ToString());
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Holds the sequences as they were given and walks them only in Format, so a change made in
    /// between would show up in the file.
    /// </summary>
    private readonly record struct Entry(
        DateTime Time, string Service, string Name, IEnumerable<AnalyticsParameter> Parameters, IEnumerable<AnalyticsParameter> User);
}
