namespace Vantoria.Game;

/// <summary>The game's part of the scene. The order here is the order of creation and of every frame's callbacks.</summary>
public static class GameScene
{
    public static Node Build() => new("Game",
        CameraRig.Build(),
        new Node("Pointer", new InputManager()),
        EffectsBuilder.InWorld(),
        CuratorScene.Build().At(0, 5.3f),
        BalloonScene.Build(),
        new Node("Tile lookup", new TileLookup { LookupTable = TileSets.Main }),
        new Node("Internet time", new DateTimeManager()),
        CollectionScene.Build());
}
