/*
 * Parses the arguments, runs the command they name and returns its exit code.
 */
using System.CommandLine;
using System.Globalization;
using Vantoria.Playtest;

// Set before any command runs, so that numbers are written with a decimal point whatever the
// machine's language.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return new RootCommand("Plays Vantoria without a player, and exits non-zero when something is wrong.")
{
    ShotsCommand.Create(),
    LevelsCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
    CrashCommand.Create(),
    Workers.CreateCommand(),
    Victim.CreateCommand(),
}.Parse(args).Invoke();
