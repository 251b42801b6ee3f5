/*
 * Sets the invariant culture for all threads before any argument is read or number formatted.
 */
using System.Globalization;
using Vantoria;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return CommandLine.Run(args, Launcher.Play);
