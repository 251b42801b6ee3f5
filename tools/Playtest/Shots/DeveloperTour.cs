namespace Vantoria.Playtest;

/// <summary>The developer overlay, switched on in the developer menu, and the win that it gives.</summary>
internal sealed class DeveloperTour : Tour
{
    protected override void Play()
    {
        var game = Start();
        game.Press("Play");
        game.OpenDeveloperMenu();
        game.Choose("Enable Dev Mode");
        game.DismissPopups();
        game.Run(1);
        Snap("developer-overlay");
        game.Press("Win Level", settle: 5);
        Snap("developer-win");
    }
}
