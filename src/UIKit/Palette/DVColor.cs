namespace DV.UIKit.Palette;

public enum DVColor
{
    White, LightGray, DarkGray, BlackGray, PitchGray, AppleBlack, Black, DropShadow, BlurColor,
    LightBlue, Blue, LightGreen, Green, LightRed, Red, LightYellow, Yellow,
    LightWood, MidWood, DarkWood, FeltGreen, SlateBlue, SolarizedBlue, SolarizedYellow, BGColor, Purple, Orange,
}
