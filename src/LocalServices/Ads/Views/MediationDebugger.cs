/*
 * Builds the page once from the mediation's state and the settings in force at that moment; it
 * doesn't follow later changes, so it must be opened again to see them. Units gathers the news of
 * all channels into rows, Section lays rows out on a panel, and Cell places each text.
 */
using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>A page that shows how the local mediation is set up and what each of its units last did.</summary>
internal static class MediationDebugger
{
    public static Node Build(LocalMediation mediation)
    {
        var takeover = new Takeover();
        var settings = AdSettings.Current;
        takeover.Tint(Blue);
        return takeover.Build("Mediation debugger",
            new Node("Title", Headline("Mediation Debugger", 0.7f, 7.2f)).At(-0.7f, 7.9f),
            CloseButton(() => takeover.Close()).At(3.85f, 7.9f),
            Section("Service", 4.6f, 4.6f,
                ("Started", YesNo(mediation.IsInitialized)),
                ("Key", string.IsNullOrEmpty(mediation.SdkKey) ? "Missing" : "Set"),
                ("User", mediation.UserId ?? "Not set"),
                ("Consent", mediation.HasUserConsent is { } consent ? YesNo(consent) : "Not asked"),
                ("Do not sell", $"{YesNo(mediation.DoNotSell)} {string.Join(' ', mediation.DataProcessingOptions)}".Trim())),
            Section("Settings", 4, 0,
                ("Network", settings.Network),
                ("Fill and bids", $"{settings.Fill:P0} and {settings.Bids:P0}"),
                ("Load and display failures", $"{settings.LoadFailures:P0} and {settings.DisplayFailures:P0}"),
                ("Load, reward, refresh", $"{settings.LoadSeconds} s, {settings.RewardSeconds} s, {settings.RefreshSeconds} s")),
            Section("Units", 5.6f, -5.1f, [.. Units(mediation)]));
    }

    private static string YesNo(bool answer) => answer ? "Yes" : "No";

    private static IEnumerable<(string, string)> Units(LocalMediation mediation)
    {
        // A lookup accepts the same unit in several channels, where a dictionary would throw. The
        // first channel's news is the one shown, in the order of Channels.
        var news = mediation.Channels.SelectMany(channel => channel.LatestNews).ToLookup(entry => entry.Key, entry => entry.Value);
        // The units given to Initialize come first, then any others that have news. A unit without
        // news gives an empty group, hence the default text.
        return mediation.UnitIds.Union(news.Select(unit => unit.Key))
            .Select(unit => (unit, news[unit].FirstOrDefault("not requested")));
    }

    private static Node Section(string title, float height, float y, params (string Name, string Value)[] rows)
    {
        float top = height / 2 - 0.7f;
        // Rows move closer together when there are many: a section 5.6 high keeps 0.62 for up to 6
        // rows, but has 0.41 for 10.
        float pitch = Math.Min(0.62f, (height - 1.5f) / Math.Max(rows.Length, 1));
        var section = new Node(title, Panel(new(8.8f, height), Paper), Cell(Text(title, 0.48f, new(8, 0), FontWeight.Black), 0, top));
        foreach (var (index, (name, value)) in rows.Index())
        {
            // Counted down from the title: a section 4 high has its title at 1.3 and, with 4 rows,
            // the first at 0.48 and the last at -1.38.
            float rowY = top - 0.2f - pitch * (index + 1);
            // Each cell is 3.9 wide, so names span -4 to -0.1 and values 0.1 to 4, and the two
            // columns don't meet.
            section.With(
                Cell(Text(name, 0.32f, new(3.9f, 0)), -2.05f, rowY),
                Cell(Text(value, 0.32f, new(3.9f, 0), FontWeight.Medium), 2.05f, rowY, TextAlignment.Right));
        }
        return section.At(0, y);
    }

    /// <summary>
    /// Rich text is off so that a key, an id or a message containing markup is shown as written.
    /// </summary>
    private static Node Cell(TextRenderer text, float x, float y, TextAlignment alignment = TextAlignment.Left)
    {
        (text.Alignment, text.RichText) = (alignment, false);
        return new Node("Text", text).At(x, y);
    }
}
