using HUX.Helpers;

namespace Vantoria.Game.Tests;

/// <summary>A new install in some country, and the comings and goings of its player.</summary>
internal static class Install
{
    public static TestGame In(string locale, string timeZone = "UTC", Action<TestGame>? prepare = null) => TestGame.Start(game =>
    {
        (game.Locale, game.MeetsTerms) = (locale, true);
        game.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(timeZone);
        prepare?.Invoke(game);
    });

    /// <summary>Launches again with components that answer in place of the local services of their kind.</summary>
    public static void RelaunchWith(this TestGame game, Func<Component> fake)
    {
        game.Quit();
        game.Launch(root => Composition.Build(root.With(new Node("Fake", fake())), game.Options));
    }

    /// <summary>The names of the events that this play sends.</summary>
    public static List<string> Sends(this TestGame game, Action play)
    {
        int before = game.EventNames().Count;
        play();
        return game.EventNames()[before..];
    }

    public static List<string> ComeBackAfter(this TestGame game, TimeSpan away, bool relaunch = false) => game.Sends(() =>
    {
        game.SetFocus(false);
        game.Clock.Advance(away);
        if (relaunch) game.Relaunch();
        else game.SetFocus(true);
    });

    public static void OpenMyData(this TestGame game)
    {
        game.DismissPopups();
        HUXLegal.Shared.ShowLegalDialog();
        game.Choose("My Data");
    }

    public static void Answer(this TestGame game, string text, string button)
    {
        game.Type(text);
        game.Choose(button);
    }

    public static string Named(this IEnumerable<string> events, params string[] beginnings) =>
        string.Join(' ', events.Where(name => beginnings.Any(beginning => name.StartsWith(beginning, StringComparison.Ordinal))));

    public static string PopupText(this TestGame _) =>
        string.Join('\n', Scene.Get<HUX.Popups.PopupDisplay>().Node.Descendants<TextRenderer>().Select(text => text.Text));
}
