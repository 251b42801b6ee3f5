using System.Runtime.CompilerServices;

// The engine and the game keep their singletons in statics, so a process runs one game at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Vantoria.Tests;

internal static class FirstStatics
{
    // Each launch puts every static back as StaticState first found it. A test builds its nodes before it launches them, and a
    // node given a renderer or a child asks whether it is drawn, which makes the scene's root: found then, that root would come
    // back at every launch with the nodes of every test before. So the statics are taken down before any test runs.
    [ModuleInitializer]
    internal static void TakeDown() => StaticState.Reset();
}
