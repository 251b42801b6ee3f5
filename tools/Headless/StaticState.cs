/*
 * Takes a snapshot of the game's static fields on the first Reset, then writes those values back
 * on that call and each later one. The first call has to come before the game has changed
 * anything, or the changed values become the ones restored. Types are gathered layer by layer and
 * filtered, and Capture reads their fields through reflection, stopping the whole snapshot if one
 * holds a collection that could carry items over.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantoria.Headless;

/// <summary>Puts every static of the game back to its first value, so that one process can start the game many times.</summary>
public static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Layers = ["Engine", "Helpers", "Services", "LocalServices", "UIKit", "Game"];

    /// <summary>
    /// Lazy keeps a failure as well as a result: once Capture has thrown, each later Reset throws
    /// the same exception.
    /// </summary>
    private static readonly Lazy<(FieldInfo Field, object? Value)[]> FirstValues = new(() =>
        [.. Layers.SelectMany(TypesOf).Where(HoldsGameState).SelectMany(type => type.GetFields(Statics)).SelectMany(Capture)]);

    public static void Reset()
    {
        // This puts back the same reference, not a copy, so changes made inside a restored object
        // remain.
        foreach (var (field, value) in FirstValues.Value) field.SetValue(null, value);
    }

    private static Type[] TypesOf(string layer) =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, $"Vantoria.{layer}.dll"))
            ? Assembly.Load($"Vantoria.{layer}").GetTypes()
            : [];

    private static bool HoldsGameState(Type type) =>
        !type.IsGenericTypeDefinition
        && !type.IsDefined(typeof(ProcessWideAttribute))
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && !type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute));

    private static IEnumerable<(FieldInfo, object?)> Capture(FieldInfo field)
    {
        if (field.IsLiteral) yield break;
        object? value = field.GetValue(null);
        // The test goes by the declared type and comes before the read-only one, so even an empty
        // static readonly List throws, while a null field passes.
        if (value is not null && IsGrowable(field.FieldType))
        {
            throw new InvalidOperationException(
                $"{field.DeclaringType!.Name}.{field.Name} would carry its items into the next run of the game. "
                + "Make it on first use (field ??= []), declare it read-only (IReadOnlyList), or mark the type [ProcessWide].");
        }
        if (!field.IsInitOnly) yield return (field, value);
    }

    private static bool IsGrowable(Type type) =>
        type is { IsClass: true, Namespace: "System.Collections.Generic" or "System.Collections.Concurrent" }
            && type.IsAssignableTo(typeof(IEnumerable));
}
