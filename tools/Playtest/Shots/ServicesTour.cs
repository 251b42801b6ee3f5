/*
 * Plays three installs in three locales, because the legal popups differ with the law that
 * applies. Begin replaces the shared game and leaves it in play, and the other methods press their
 * way on from there. Walk and SnapPopup save a popup under its own name the first time it is met,
 * so later walks add pictures just of new ones.
 */
using HUX.Helpers;

namespace Vantoria.Playtest;

/// <summary>The rules, the legal popups, the forms, the prompts and the developer menus.</summary>
internal sealed class ServicesTour : Tour
{
    /// <summary>
    /// Set by Begin, which must run before the other methods. A game from an earlier Begin is
    /// closed by then.
    /// </summary>
    private TestGame _game = null!;

    protected override void Play()
    {
        Begin("en-CA");
        _game.Press("How to play");
        Snap("how-to-play");
        Walk("Powerups", "Obstacles", "Got It!");
        Legal("Close");
        DeveloperMenus();
        Prompts();

        Begin("en-US");
        Legal("My Data", "Continue", "OK");
        Legal("My Data", "=94110", "Continue", "Privacy Choices", "Enable", "OK");

        Begin("de-DE");
        Legal("My Data", "Privacy Choices", "Back", "Request My Data", "Continue", "=RETRIEVE DATA", "Request", "OK");
        // The same request is made again at once, and once more after the clock has moved 8 days,
        // to meet the answers that depend on the time since the last one.
        Legal("My Data", "Request My Data", "OK");
        _game.SetFocus(false);
        // The clock moves while the game is out of focus, so the game finds the days gone when it
        // returns.
        _game.Clock.Advance(TimeSpan.FromDays(8));
        _game.SetFocus(true);
        _game.DismissPopups();
        Legal("My Data", "Request My Data", "OK");
        Legal("My Data", "Delete My Data", "Continue", "=DATA WILL BE LOST", "Delete", "OK");
    }

    private void Begin(string locale)
    {
        _game = Start(game => game.Locale = locale);
        _game.Step();
        // Asked after one step of the game. Where no such law applies there is no form to answer.
        if (HUXLegal.Shared.ConsentLawApplies)
        {
            _game.Choose("Allow personalised ads");
            Snap("consent-form");
        }
        _game.DismissPopups();
        _game.Press("Play");
    }

    private void Legal(params string[] steps)
    {
        _game.Press("Settings");
        _game.Press("Legal");
        SnapPopup();
        Walk(steps);
        _game.Press("Close");
    }

    private void DeveloperMenus()
    {
        foreach (string entry in new[] { "Change Test Tag", "Consent/Privacy Info", "Show Keywords", "Enable Dev Mode" })
        {
            _game.OpenDeveloperMenu();
            // The menu is opened for each entry but pictured once.
            if (!Taken.Contains("developer-menu")) Snap("developer-menu");
            _game.Choose(entry);
            // The last word of the entry names the picture: "Change Test Tag" gives developer-tag.
            // Entries that open no popup get none.
            if (_game.ServicePopup is not null) Snap($"developer-{entry.Split(' ')[^1].ToLowerInvariant()}");
            _game.DismissPopups();
        }
        _game.OpenDeveloperMenu(isInternal: false);
        Snap("developer-menu-public");
        _game.Choose("Change Group");
        Snap("developer-group");
        _game.DismissPopups();
    }

    private void Prompts()
    {
        _game.Tap(Key.J);
        _game.Run(2);
        Snap("rate-prompt");
        _game.Choose("Yes");
        _game.Choose("Star 4");
        Snap("review-form");
        _game.Choose("Submit");
        _game.Run(5);
        _game.Tap(Key.K);
        _game.Run(2);
        Snap("share-prompt");
    }

    /// <summary>Presses each button, or types what follows a "=", and takes a picture of every popup on the way.</summary>
    private void Walk(params string[] steps)
    {
        foreach (string step in steps)
        {
            // "=94110" types 94110, while a step without the sign is the label of a button to
            // press.
            if (step is ['=', .. var text]) _game.Type(text);
            else _game.Choose(step);
            SnapPopup();
        }
    }

    private void SnapPopup()
    {
        if (_game.ServicePopup is { } name && !Taken.Contains(name)) Snap(name);
    }
}
