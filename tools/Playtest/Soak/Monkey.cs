/*
 * Plays the game by itself for a soak, mixing sensible moves with random input, clock jumps, ad
 * failures and relaunches. PlayStretch is the entry point: it picks a mood and a frame rate, then
 * alternates between PlayOn and an act drawn from the weighted mischief until the stretch is over.
 * Time passes mostly through Wait, which steps the game and calls the look callback. The choices
 * come from the one Rng passed in, so adding or reordering a draw changes what a seed plays.
 */
using DV.UIKit;
using HUX.Helpers;
using HUX.Popups;
using Vantoria.Game;
using Vantoria.LocalServices;

namespace Vantoria.Playtest;

/// <summary>A player who plays well enough to get everywhere, and in between does whatever hands and a desktop can do.</summary>
internal sealed class Monkey
{
    private static readonly string[] Texts =
    [
        "90210", "10001", "DELETE", "REQUEST", "yes", " ",
        "<b><size=900%>", "<color=#", "{0}%s\\\"", "مرحبا", "日本語🙂", new('W', 300),
    ];

    /// <summary>
    /// Repeated entries are weights: 1/60 is drawn three times in seven.
    /// </summary>
    private static readonly float[] FrameTimes = [1f / 144, 1f / 60, 1f / 60, 1f / 60, 1f / 30, 1f / 30, 1f / 10];
    /// <summary>
    /// Half of the draws give 0, so a kind of ad failure is often absent.
    /// </summary>
    private static readonly float[] Shares = [0, 0, 0.3f, 1];

    private readonly TestGame _game;
    private readonly Rng _rng;
    private readonly Action[] _mischief;
    private readonly Action _look;
    private readonly Action<bool> _relaunch;
    private float _frameTime = HeadlessHost.FrameTime;

    /// <param name="relaunches">The weight of a relaunch among the mischief. At 0 a leak has the whole run to grow.</param>
    /// <param name="relaunch">Quits the game, or kills it when told true, and starts it again.</param>
    /// <param name="look">Called after every frame that the monkey waits.</param>
    public Monkey(TestGame game, Rng rng, int relaunches, Action<bool> relaunch, Action look)
    {
        (_game, _rng, _relaunch, _look) = (game, rng, relaunch, look);
        (int Weight, Action Act)[] mischief =
        [
            (90, PressAnyButton),
            (25, () => game.Click(AnyPoint(), Chance(0.1f) ? MouseButton.Right : MouseButton.Left)),
            (15, () => game.Drag(AnyPoint(), AnyPoint())),
            (15, () => game.Drag(AnyCell(), rng.Pick(GridExtensions.Sides))),
            (15, PlayOn),
            (8, HoldAnyButton),
            (10, () => game.SetKey(rng.Pick(Enum.GetValues<Key>()), Chance(0.6f))),
            (6, TypeSomething),
            (4, () => game.WindowSize = Chance(0.3f) ? new(540, 960) : new(rng.Range(300, 2000), rng.Range(480, 1300))),
            (4, LeaveAndReturn),
            (2, JumpClock),
            (3, UpsetAds),
            (3, () => game.Step(rng.Range(0f, 2f))),
            (1, () => App.ActivateDeepLink("vantoria://event")),
            (1, () => Wait(rng.Range(5f, 20f))),
            (relaunches, Relaunch),
            (HUXDebug.IsDevMode ? 10 : 0, SwipePasscode),
        ];
        // Repeats each act by its weight, so that a plain pick is a weighted one. Without
        // relaunches and dev mode the list has 202 entries, 90 of them PressAnyButton. A weight of
        // 0 leaves the act out. Dev mode is read here once, so switching it on later does not add
        // the passcode.
        _mischief = [.. mischief.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
    }

    public int Relaunches { get; private set; }

    /// <summary>A stretch of play in one mood, after which the game must still take a move.</summary>
    public void PlayStretch()
    {
        // The share of acts that are mischief. Two picks in five give 0.02, which is nearly pure
        // play and gets far; 0.95 is nearly pure chaos.
        float wildness = _rng.Pick([0.02f, 0.02f, 0.15f, 0.5f, 0.95f]);
        _frameTime = _rng.Pick(FrameTimes);
        // Measured in game time and checked between acts, so a long wait can carry a stretch past
        // its end.
        for (var end = _game.TimePlayed + TimeSpan.FromSeconds(_rng.Range(5, 60)); _game.TimePlayed < end;)
        {
            Survive(Chance(wildness) ? _rng.Pick(_mischief) : PlayOn);
            if (Chance(0.8f)) Wait(_rng.Range(0f, 0.7f));
        }
        // An act may have left the pointer down, and a held pointer would spoil the return to
        // play.
        Survive(() => _game.Release());
        _game.ReturnToPlay();
    }

    // The developer menu has a button that is meant to throw.
    private static void Survive(Action act)
    {
        // Swallows just the deliberate crash, known by the start of its message. Any other
        // exception leaves PlayStretch and fails the run.
        try
        {
            act();
        }
        catch (InvalidOperationException error) when (error.Message.StartsWith("A test crash", StringComparison.Ordinal)) { }
    }

    /// <summary>
    /// Tries an ad, then a balloon, then a move, and otherwise clicks onward. A case whose chance
    /// fails falls through to the next, so an ad on screen is sat out in about 30% of calls.
    /// </summary>
    private void PlayOn()
    {
        if (_game.AdOnScreen is not null && Chance(0.3f))
        {
            // Half a second past the reward time, so that the button pressed next comes after the
            // reward is due.
            Wait(AdSettings.Current.RewardSeconds + 0.5f);
            PressAnyButton();
        }
        else if (TestGame.FindButton("Balloon") is { } balloon && Chance(0.2f))
        {
            _game.Click(balloon.Node);
        }
        else if (_game.AwaitsMove && _game.Board.Hints is [_, ..] hints)
        {
            // Mostly the first hint, now and then a random one. Drag takes a cell and a direction,
            // hence the difference.
            var (from, to, _) = Chance(0.9f) ? hints[0] : _rng.Pick(hints);
            _game.Drag(from, to - from);
        }
        else
        {
            _game.ClickOnward();
        }
    }

    private void PressAnyButton() => _game.Click(AnyButton());

    /// <summary>Whatever happens next happens with the pointer down.</summary>
    private void HoldAnyButton()
    {
        _game.Press(AnyButton());
        Wait(_rng.Range(0f, 3f));
        // Otherwise the pointer stays down into the following acts, until one of them or the end
        // of the stretch releases it.
        if (Chance(0.5f)) _game.Release();
    }

    private void TypeSomething()
    {
        if (Scene.Root.Descendants<InputField>().FirstOrDefault(field => field.IsActiveAndEnabled) is { } input)
            _game.Click(input.Node);
        // Drawn apart from the typed text, so a paste can bring in something else. Typing goes
        // ahead even when no field was found.
        _game.Clipboard = _rng.Pick(Texts);
        _game.Type(_rng.Pick(Texts));
    }

    private void SwipePasscode()
    {
        if (_game.ServicePopup is null) return;
        var display = Scene.Get<PopupDisplay>();
        var area = Chance(0.7f) ? display.CodeButtonInternal : display.CodeButtonPublic;
        _game.SwipePasscode(area, area.Passcode);
        _game.ClickOnward();
    }

    private void LeaveAndReturn()
    {
        _game.SetFocus(false);
        // The longest absence, 90000 seconds, is 25 hours and so crosses into another day.
        _game.Clock.Advance(TimeSpan.FromSeconds(_rng.Pick([1, 40, 2000, 90000])));
        if (Chance(0.2f)) JumpClock();
        _game.SetFocus(true);
    }

    private void JumpClock()
    {
        // Goes backwards as often as forwards, by up to an hour, 2 days, 60 days or 30 years.
        _game.Clock.Advance(TimeSpan.FromHours(_rng.Range(-1f, 1f) * _rng.Pick([1, 48, 24 * 60, 24 * 365 * 30])));
        // .NET refuses a zone more than 14 hours from UTC, so this range must not yield 15.
        if (Chance(0.3f))
            _game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Away", TimeSpan.FromHours(_rng.Range(-12, 15)), null, null);
    }

    private void UpsetAds() => AdSettings.Current = AdSettings.Current with
    {
        Fill = 1 - _rng.Pick(Shares),
        LoadFailures = _rng.Pick(Shares),
        DisplayFailures = _rng.Pick(Shares),
        LoadSeconds = _rng.Pick([0, 3, 40]),
    };

    private void Relaunch()
    {
        Relaunches++;
        // Set anew each time, so that a link from an earlier relaunch is not opened again.
        _game.LaunchUrl = Chance(0.1f) ? "vantoria://event" : "";
        _relaunch(Chance(0.5f));
    }

    private void Wait(float seconds)
    {
        // Rounds up to whole frames: 0.25 seconds at 0.1 a frame takes 3 steps. Zero takes none.
        for (; seconds > 0; seconds -= _frameTime)
        {
            _game.Step(_frameTime);
            _look();
        }
    }

    private Vector2 AnyButton()
    {
        List<Component> buttons = [.. TestGame.LiveButtons, .. TestGame.PopupButtons];
        // The kit's rows count just while its popup is open. With nothing to press, the click goes
        // to a random point.
        if (UIKitManager.InPopup) buttons.AddRange(TestGame.KitRows);
        return buttons.Count > 0 ? HeadlessHost.ScreenPointOf(_rng.Pick(buttons).Node) : AnyPoint();
    }

    // A held pointer also reports from outside the window.
    private Vector2 AnyPoint() =>
        Screen.FromWindow(_game.WindowSize * new Vector2(_rng.Range(-0.05f, 1.05f), _rng.Range(-0.05f, 1.05f)));

    private Int2 AnyCell() => (_rng.Range(0, GridExtensions.Width), _rng.Range(0, GridExtensions.Height));

    private bool Chance(float share) => _rng.Value() < share;
}
