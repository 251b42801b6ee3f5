/*
 * Turns the state of the game, looked at frame by frame, into counts of visits. Look compares each
 * place with what it saw the time before and counts an arrival, not the frames spent there. It
 * therefore has to be called often, or a short visit goes unseen.
 */
using DV.UIKit;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>Counts how often the game came to each of its places, to show that a soak got there.</summary>
internal sealed class Sightings
{
    private static readonly (string Name, Func<TestGame, bool> IsThere)[] Places =
    [
        ("losses", _ => MenuManager.InGameLose),
        ("capsules", _ => GachaOpenManager.InGachaOpen),
        ("collection", _ => MenuManager.MenuState == MenuManager.MenuScreen.Collection),
        ("settings", _ => MenuManager.MenuState == MenuManager.MenuScreen.Settings),
        ("popups", _ => UIKitManager.InAnyPopup),
        ("dev menus", game => game.ServicePopup == "Dev Mode"),
        ("ads", game => game.AdOnScreen is not null),
        ("arcade", _ => PracticeModeManager.IsEnabled.Value),
        ("arcade ends", _ => PracticeModeManager.IsEnabled.Value && GameLoseManager.InGameLost),
        ("balloons", _ => TestGame.Balloons.InFloat),
    ];

    private readonly bool[] _isThere = new bool[Places.Length];

    /// <summary>
    /// Starts with a zero for each place, so that a report finds the key even if the run never got
    /// there.
    /// </summary>
    public Dictionary<string, int> Counts { get; } = Places.ToDictionary(place => place.Name, _ => 0);

    public void Look(TestGame game)
    {
        for (int i = 0; i < Places.Length; i++)
        {
            bool isThere = Places[i].IsThere(game);
            // Seen as false, true, true, false, true, a place counts 2.
            if (isThere && !_isThere[i]) Counts[Places[i].Name]++;
            _isThere[i] = isThere;
        }
    }
}
