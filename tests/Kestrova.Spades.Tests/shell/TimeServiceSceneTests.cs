/*
 * Checks the time service inside a whole game session rather than on a bare host. One test loads
 * scenes back and forth and expects the same single TimeManager throughout; the other scripts the
 * server's answer and checks which clock the game follows. Each test shares the static game
 * settings, which Dispose puts back to their defaults.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>The time service as the game starts it: with the first scene, for the life of the application.</summary>
public sealed class TimeServiceSceneTests : IDisposable
{
    private const string Url = "http://time.test/now";
    // 2026-01-01 00:00:00 UTC; the sessions' device clock reads 2025-01-01 12:00.
    private static readonly DateTime ServerTime = new(2026, 1, 1, 0, 0, 0);

    private readonly MemoryKeyValueStore _store = new();

    public TimeServiceSceneTests() => Session.FirstStart();

    public void Dispose()
    {
        _store.DeleteAll();
        GameSettings.Use(new GameSettings());
    }

    [Fact]
    public void The_time_service_comes_with_the_first_scene_and_outlives_every_scene_load()
    {
        var session = new Session(_store, teamMode: false, seed: 2, scene: SplashScene.Name);
        session.Host.Step();
        var time = TimeManager.Init;

        // The splash scene is entered a second time here, which is where a second service would
        // appear if each load brought its own.
        foreach (var scene in new[] { MainScene.Name, SplashScene.Name, MainScene.Name })
        {
            session.Host.Runtime.Scenes.Load(scene);
            session.Host.Step(2);
        }

        Assert.NotNull(time);
        Assert.Same(session.Host.Runtime, time.Runtime);
        Assert.Same(time, TimeManager.Init);
        var running = new List<TimeManager>();
        session.Host.Runtime.FindBehaviours(running);
        // Comparing with the list of running behaviours also catches a duplicate that Init alone
        // would not reveal.
        Assert.Equal([time], running);
    }

    /// <summary>
    /// An empty address needs no scripted answer. 1767225600 is ServerTime in Unix seconds; a body
    /// that is no number and a failed request both leave the device clock.
    /// </summary>
    public static TheoryData<string, HttpResult?, bool> Answers => new()
    {
        { "", null, false },
        { Url, HttpResult.Ok("1767225600"), true },
        { Url, HttpResult.Ok("tomorrow"), false },
        { Url, HttpResult.Fail("no route to host"), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_game_clock_takes_the_servers_time_and_otherwise_the_devices(string url, HttpResult? answer, bool fromServer)
    {
        GameSettings.Use(new GameSettings { TimeServerUrl = url });
        var session = new Session(_store, teamMode: true, seed: 2);
        // Scripted after the session is built but before its first step, so the answer is ready
        // when the frames run.
        if (answer is not null) ((ScriptedHttp)session.Host.Platform.Http).Script(Url, answer);

        session.Host.Step(3);

        var time = session.Host.Runtime.FindBehaviour<TimeManager>()!;
        Assert.True(time.SyncComplete);
        Assert.Equal(fromServer, time.Sync);
        if (fromServer) Assert.Equal(ServerTime, time.NetTimeNow);
        else Assert.Equal(session.Clock.Now, time.Now());
    }
}
