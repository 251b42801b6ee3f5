using Vantoria.Platform;

namespace Vantoria;

/// <summary>Why the game will not go on, in one line on the error stream and in the same words to a player at a desktop.</summary>
internal static class Refusal
{
    public static void Tell(string reason)
    {
        Console.Error.WriteLine($"vantoria: {reason}");
        ErrorBox.Show(reason);
    }
}
