using Vantoria.Bench;

// One scenario to a process, so that every first use is a first use. `Playtest bench` runs them and judges what they report.
Dictionary<string, Action<BenchWindow>> scenarios = new()
{
    ["launch"] = LaunchScenario.Run,
    ["sprites"] = SpritesScenario.Run,
    ["blast"] = BlastScenario.Run,
    ["levels"] = LevelsScenario.Run,
    ["rest"] = RestScenario.Run,
    ["popup"] = PopupScenario.Run,
    ["collection"] = CollectionScenario.Run,
    ["still"] = StillScenario.Run,
    ["redraw"] = RedrawScenario.Run,
    ["press"] = PressScenario.Run,
    ["blinks"] = BlinkScenario.Run,
};

using var bench = new BenchWindow(dataDirectory: args[1]);
scenarios[args[0]](bench);
Meter.Finish();
