using System.Text.Json;

namespace Vantoria.Game;

/// <summary>The states' outlines, read from the map package's TopoJSON when one is first asked for, on any thread.</summary>
[ProcessWide]
public static class UsAtlas
{
    private const string File = "packages/maps/states-albers-10m.json";

    private static readonly Lazy<Dictionary<string, UsState>> States = new(Read);

    /// <summary>The map that all outlines lie on, from its top-left corner, y down. Alaska and Hawaii are insets.</summary>
    public static Vector2 Size => new(975, 610);

    public static UsState Get(string name) =>
        States.Value.GetValueOrDefault(name) ?? throw Content.Invalid(File, name, "there is no such state");

    private static Dictionary<string, UsState> Read()
    {
        try
        {
            using var document = JsonDocument.Parse(Content.ReadBytes(File));
            return Trace(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw Content.Invalid(File, "topology", error.Message);
        }
    }

    private static Dictionary<string, UsState> Trace(JsonElement map)
    {
        var transform = map.GetProperty("transform");
        var (scale, origin) = (Point(transform.GetProperty("scale")), Point(transform.GetProperty("translate")));
        Vector2[][] arcs = [.. map.GetProperty("arcs").EnumerateArray().Select(Arc)];

        return map.GetProperty("objects").GetProperty("states").GetProperty("geometries").EnumerateArray()
            .Select(state => new UsState(
                state.GetProperty("properties").GetProperty("name").GetString()!, [.. Polygons(state).Select(Shore)]))
            .ToDictionary(state => state.Name);

        // An arc is a start and steps from it, on a grid.
        Vector2[] Arc(JsonElement steps)
        {
            var position = Vector2.Zero;
            return [.. steps.EnumerateArray().Select(step => (position += Point(step)) * scale + origin)];
        }

        // A polygon's first ring is its outer one. Neighbours share an arc, which one of them walks backwards.
        Vector2[] Shore(JsonElement polygon) =>
        [
            .. polygon[0].EnumerateArray().Select(arc => arc.GetInt32())
                .SelectMany(arc => (arc >= 0 ? arcs[arc] : Enumerable.Reverse(arcs[~arc])).Skip(1)),
        ];
    }

    private static JsonElement[] Polygons(JsonElement state) =>
        state.GetProperty("type").ValueEquals("Polygon")
            ? [state.GetProperty("arcs")]
            : [.. state.GetProperty("arcs").EnumerateArray()];

    private static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
}
