/*
 * Checks which of SDL's video and audio drivers are offered. The first two tests hand in the
 * environment, the existing sockets and the server check as plain functions instead of taking them
 * from the machine. The last one asks the SDL that is really loaded, to show that the driver names
 * used here exist in it.
 */
namespace Vantoria.Platform.Tests;

public sealed class SdlDriversTests
{
    /// <summary>
    /// The paths that count as existing. The relative one makes sure that XDG_RUNTIME_DIR=run is
    /// refused for being relative and not for want of a match.
    /// </summary>
    private static readonly string[] Sockets = ["/run/user/0/wayland-0", "/run/user/0/pipewire-0", "/tmp/w/display", "run/wayland-0"];

    /// <summary>Environment variables as NAME=VALUE, separated by spaces.</summary>
    public static TheoryData<string, string, bool> Servers => new()
    {
        { "wayland", "", false },
        { "wayland", "WAYLAND_DISPLAY=wayland-0", false },
        { "wayland", "XDG_RUNTIME_DIR=/run/user/0", true },
        { "wayland", "XDG_RUNTIME_DIR=/run/user/0 WAYLAND_DISPLAY=", true },
        { "wayland", "XDG_RUNTIME_DIR=/run/user/0 WAYLAND_DISPLAY=wayland-1", false },
        { "wayland", "XDG_RUNTIME_DIR=/run/user/1", false },
        { "wayland", "XDG_RUNTIME_DIR=run", false },
        { "wayland", "WAYLAND_DISPLAY=/tmp/w/display", true },
        { "wayland", "WAYLAND_SOCKET=5", true },
        { "pipewire", "", false },
        { "pipewire", "XDG_RUNTIME_DIR=/run/user/0", true },
        { "pipewire", "XDG_RUNTIME_DIR=/run/user/0 PIPEWIRE_REMOTE=pipewire-1", false },
        { "pipewire", "XDG_RUNTIME_DIR=/run/user/1 PIPEWIRE_RUNTIME_DIR=/run/user/0", true },
        { "pipewire", "PIPEWIRE_REMOTE=/run/user/0/pipewire-0", true },
        { "x11", "", true },
        { "pulseaudio", "", true },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_server_is_looked_for_where_its_client_library_would_look(string driver, string environment, bool found)
    {
        // Only the first two pieces of a pair are used, so a value here can hold neither a space
        // nor an equals sign.
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(found, SdlDrivers.HasServer(driver, variables.GetValueOrDefault, Sockets.Contains));
    }

    /// <summary>
    /// The order is null both when nothing is missing and when only offscreen and dummy remain. An
    /// empty serverless text splits into one empty name, which matches no driver.
    /// </summary>
    [Theory]
    [InlineData("wayland x11 kmsdrm offscreen dummy evdev", "wayland", "x11,kmsdrm")]
    [InlineData("pipewire pulseaudio alsa sndio jack disk dummy", "pipewire", "pulseaudio,alsa,sndio,jack")]
    [InlineData("wayland x11 kmsdrm offscreen dummy evdev", "", null)]
    [InlineData("wayland offscreen dummy", "wayland", null)]
    public void Only_drivers_without_a_server_are_left_out_of_the_order(string builtIn, string serverless, string? order) =>
        Assert.Equal(order, SdlDrivers.Order(builtIn.Split(' '), driver => !serverless.Split(' ').Contains(driver)));

    [Fact]
    public void The_drivers_looked_for_are_among_those_that_this_SDL_has()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only SDL for Linux has them.");
        Assert.Contains("wayland", SdlDrivers.Video());
        Assert.Contains("pipewire", SdlDrivers.Audio());
    }
}
