namespace Vantoria.Engine;

public static class SceneElementExtensions
{
    /// <summary>Names an element in the middle of a nested builder, so that it can be wired to another.</summary>
    public static T Keep<T>(this T element, out T kept) where T : ISceneElement => kept = element;
}
