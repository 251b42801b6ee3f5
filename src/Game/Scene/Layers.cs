namespace Vantoria.Game;

/// <summary>The sorting groups of the scene, back to front. Inside a group, orders are that screen's own affair.</summary>
public static class Layers
{
    public const int Background = 0;
    public const int Curator = 10;
    public const int Board = 20;
    public const int Bars = 30;
    public const int Orbs = 40;
    public const int Balloon = 50;
    public const int Flourish = 60;
    public const int LevelCard = 70;
    public const int BottomBar = 75;
    public const int MenuShade = 80;
    public const int SettingsButton = 85;
    public const int Panels = 90;
    public const int Collection = 100;
    public const int Capsule = 110;
    public const int Developer = 120;

    // Canvases, which the camera does not move.
    public const int Banner = 200;
    public const int KitPopup = 210;
    public const int ServicePopup = 220;
    public const int ServiceForm = 230;
    public const int FullScreenAd = 240;
    public const int Notices = 250;
}
