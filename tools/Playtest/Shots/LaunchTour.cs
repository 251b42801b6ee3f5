/*
 * Turns on the terms and the event popup before launch, then answers both, with a picture before
 * each answer and one of the level behind them.
 */
namespace Vantoria.Playtest;

/// <summary>What a new player sees first.</summary>
internal sealed class LaunchTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.MeetsTerms = game.HasEventPopup = true);
        game.Run(2);
        Snap("first-launch");
        game.Choose("Continue");
        game.Run(1);
        Snap("first-launch-event");
        game.Choose("Hit the Road");
        game.Run(1);
        Snap("first-launch-level");
    }
}
