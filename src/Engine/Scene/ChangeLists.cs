namespace Vantoria.Engine;

/// <summary>
/// Numbers the lists of changed nodes for the whole process, so that a node kept from an earlier run of the game never takes
/// its old list for the current one.
/// </summary>
[ProcessWide]
internal static class ChangeLists
{
    public static int Current { get; set; }
}
