using System.CommandLine;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class CommandLineTests
{
    private static (int Exit, HostOptions? Options, string Errors) Invoke(params string[] args)
    {
        HostOptions? seen = null;
        var errors = new StringWriter();
        var exit = HostCommandLine.Create(o => { seen = o; return 0; })
            .Parse(args)
            .Invoke(new InvocationConfiguration { Error = errors, Output = new StringWriter() });
        return (exit, seen, errors.ToString());
    }

    [Fact]
    public void Options_reach_the_window_as_written()
    {
        var (exit, options, _) = Invoke("--data-dir", "/tmp/k", "--seed", "42", "--size", "720x1280", "--scene", "Gallery",
            "--mode", "team", "--frames", "30", "--screenshot", "shot.png", "--font", "/f.ttf");

        Assert.Equal(0, exit);
        Assert.Equal(new HostOptions("/tmp/k", 42, new WindowSize(720, 1280), "Gallery", PlayMode.Team, 30, "shot.png", "/f.ttf"), options);
    }

    [Fact]
    public void Nothing_given_means_the_defaults()
    {
        var (_, options, _) = Invoke();

        Assert.Equal(new HostOptions(HostOptions.DefaultDataDir, null, null, SceneCatalog.Default, PlayMode.Solo, null, null, null), options);
        Assert.EndsWith("kestrova-spades", HostOptions.DefaultDataDir);
    }

    [Fact]
    public void Autoplay_reaches_the_window()
    {
        var (exit, options, _) = Invoke("--autoplay", "--mode", "team");

        Assert.Equal(0, exit);
        Assert.True(options!.AutoPlay);
    }

    [Theory]
    [InlineData("--size|100x100", "outside")]
    [InlineData("--size|wide", "WIDTHxHEIGHT")]
    [InlineData("--size|720x99999", "outside")]
    [InlineData("--scene|Lobby", "Gallery")]
    [InlineData("--mode|duo", "solo")]
    [InlineData("--seed|many", "--seed")]
    [InlineData("--frames|0", "at least 1")]
    [InlineData("--screenshot|shot.png", "needs --frames")]
    [InlineData("--frames|5|--screenshot|shot.bmp", ".png")]
    [InlineData("--colour|red", "--colour")]
    public void A_bad_option_is_refused_with_a_message(string args, string explained)
    {
        var (exit, options, errors) = Invoke(args.Split('|'));

        Assert.NotEqual(0, exit);
        Assert.Null(options);
        Assert.Contains(explained, errors);
    }
}
