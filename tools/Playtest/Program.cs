using System.CommandLine;
using System.Globalization;
using Vantoria.Playtest;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return new RootCommand("Plays Vantoria without a player, and exits non-zero when something is wrong.")
{
    ShotsCommand.Create(),
    LevelsCommand.Create(),
    TrialWorker.CreateCommand(),
    BenchCommand.Create(),
}.Parse(args).Invoke();
