using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The level card, the settings and the panel of a lost level.</summary>
internal sealed class MenusTour : Tour
{
    protected override void Play()
    {
        var game = Start();
        game.Run(1);
        Snap("level-card");
        game.Press("Play");
        Snap("play");
        game.Press("Settings");
        Snap("settings");
        game.Press("Settings");
        Scene.Get<GameLoseManager>().SetGameOver(486);
        game.Run(1);
        Snap("out-of-moves");
        game.Run(2);
        Snap("game-over");
    }
}
