using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>An arcade run, from the mode button by way of its rules to the panel that ends it.</summary>
internal sealed class ArcadeTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.Options = new LaunchOptions { TestCodes = ["gm01", "am02"] });
        game.Press("Play");
        game.Press("Settings");
        Snap("arcade-settings");
        game.Press("Arcade Mode");
        for (int move = 0; move < 6; move++) game.PlayHint();
        game.Run(1);
        Snap("arcade");
        game.Press("How to play");
        Snap("arcade-how-to-play");
        game.Choose("Got It!");

        game.Board.EnableAIPlay = true;
        game.RunUntil(() => GameLoseManager.InGameLost, limit: 3600);
        game.Run(0.7f);
        Snap("arcade-crates-too-high");
        game.FinishTurn();
        game.Run(1);
        Snap("arcade-game-over");
    }
}
