// The engine and the game keep their singletons in statics, so a process runs one game at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
