namespace Vantoria.Playtest;

/// <summary>What a new player sees first.</summary>
internal sealed class LaunchTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.MeetsTerms = true);
        game.Run(2);
        Snap("first-launch");
    }
}
