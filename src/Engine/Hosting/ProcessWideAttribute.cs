namespace Vantoria.Engine;

/// <summary>
/// Marks a type whose statics are caches that outlive one run of the game. All other statics are put back to their
/// first values when a process starts the game again, so a static collection is made on first use (<c>field ??= []</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;
