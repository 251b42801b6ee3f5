namespace Vantoria.Engine;

/// <summary>
/// Belongs to something that takes the window over from the game. While one is enabled, game time stands still and
/// <see cref="Input"/> reports no buttons and no keys; real time and pointer targets carry on.
/// </summary>
public sealed class Intermission : Component
{
    private static int s_enabledCount;

    public static bool IsOn => s_enabledCount > 0;

    protected override void OnEnable() => s_enabledCount++;

    protected override void OnDisable() => s_enabledCount--;
}
