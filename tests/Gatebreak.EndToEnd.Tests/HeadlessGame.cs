using System.Diagnostics;
using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The game as a player runs it, without a window: a world on a headless device whose settings and key store
/// outlive the world, so a second <see cref="Start"/> on the same device is the game started again. It talks
/// to the server over real HTTP; answers come on the task pool and are handed over in a later frame.
/// </summary>
internal sealed class HeadlessGame
{
    public const double Frame = 1.0 / 30.0;

    // The game is booted again and again here, always on the shipped tables: the table loader's pause between
    // tables would only make it wait, and their text is parsed once for the whole run (each boot gets the rows
    // in tables of its own, as the game's tests do).
    static HeadlessGame()
    {
        TableManager.parsePause = TimeSpan.Zero;
        TableManager.parseRows = Gatebreak.Game.Tests.ParsedTableMemo.Parse;
    }

    public HeadlessGame(HeadlessPlatform device) => Platform = device;

    public HeadlessPlatform Platform { get; }
    public World World { get; private set; } = null!;

    public LobbyManager Lobby => LobbyManager.Instance;
    public GameManager Game => GameManager.Instance;

    /// <summary>A fresh world and a fresh request layer (no session, no cookies), then the game's boot with the platform's services given.</summary>
    public HeadlessGame Start(string serverUrl, PlatformServices? services = null)
    {
        HttpRequestToServer.Clear();
        Constants.ServerURL = serverUrl;
        World = new World(Platform);
        GameBoot.Start(World, services);
        return this;
    }

    public void Step(double seconds = Frame)
    {
        Platform.Clock.Advance(seconds);
        World.Step();
    }

    /// <summary>The longest real time a frame waits for a request's answer in <see cref="StepAnswered"/>.</summary>
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Frames of game time in which the network is never late: after a frame that leaves a request on its way,
    /// frames of no time wait for its answer (up to <see cref="AnswerLimit"/> of real time) before game time moves
    /// on, so every attempt the game makes in that game time is answered, however busy the machine.
    /// </summary>
    public void StepAnswered(int frames)
    {
        HttpRequestToServer requests = HttpRequestToServer.Instance;
        for (int i = 0; i < frames; i++)
        {
            Step();
            var waited = Stopwatch.StartNew();
            while (requests.httpRequestQueue.Count > 0 && !requests.headFailed && waited.Elapsed < AnswerLimit)
            {
                Thread.Sleep(1);
                Step(0);
            }
        }
    }

    /// <summary>Frames of game time until the condition holds, waiting a little in real time between frames for
    /// answers still on their way.</summary>
    public void RunUntil(Func<bool> condition, string what, int limit = 3000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
            if (!condition()) Thread.Sleep(3);
        }
        Assert.Fail($"never reached: {what}");
    }

    public void Tap(UIButton button)
    {
        RunUntil(() => button.gameObject.activeInHierarchy, button.gameObject.name + " shown");
        Vector3 at = button.gameObject.position;
        Platform.Input.Tap(at.X, at.Y);
        Step();
    }

    /// <summary>A new guest account: Guest Login and Start tapped at the title, as a player first does, until the
    /// stage shows.</summary>
    public void EnterAsNewGuest()
    {
        Tap(Lobby.guestLoginButton!);
        Tap(Lobby.startButton!);
        RunUntil(() => InStage, "the stage");
    }

    /// <summary>
    /// Frames of no game time until nothing waits in the request queue and no save or jam change is in flight (up to
    /// <see cref="AnswerLimit"/> of real time). Play stands still meanwhile, so what the player has afterwards is
    /// what the last answered save carried: frames of play while a busy machine answers slowly would clear stages
    /// whose change saves nothing within ten seconds of the last save. Only after a transport failure does time
    /// move, so the game's own retry comes.
    /// </summary>
    public void Settle()
    {
        HttpRequestToServer requests = HttpRequestToServer.Instance;
        var waited = Stopwatch.StartNew();
        while (requests.httpRequestQueue.Count > 0 || Game.savesInFlight > 0 || Game.jamChangesInFlight > 0)
        {
            if (waited.Elapsed > AnswerLimit) Assert.Fail($"requests still unanswered after {AnswerLimit.TotalSeconds} s");
            Thread.Sleep(1);
            Step(requests.headFailed ? Frame : 0);
        }
        Step(0);
    }

    /// <summary>
    /// Taps through the tutorial a new player meets (it holds the world still while a step waits), a tap a
    /// second, until none plays.
    /// </summary>
    public void TapThroughTutorials(int seconds = 120)
    {
        // a new player's first tutorial begins a moment after the stage opens
        for (int frame = 0; frame < 3 * 30 && !(TutorialManager.IsValid && TutorialManager.Instance.isPlaying); frame++) Step();
        for (int frame = 0; frame < seconds * 30; frame++)
        {
            if (!TutorialManager.IsValid || TutorialManager.Instance is not { isPlaying: true } tutorial) return;
            Step();
            if (frame % 30 == 0 && tutorial.sgs?.tapArea is { } tapArea) Tap(tapArea);
        }
        Assert.Fail("a tutorial still plays");
    }

    public bool InStage => ApplicationManager.Instance.status == ApplicationManager.eSCROEEN_STATUS.STAGE;

    /// <summary>
    /// A new player's first tutorial begins a second after the first stage starts and holds the world still: the
    /// player taps through its steps, one a third of a second, until it ends.
    /// </summary>
    public void TapThroughFirstTutorial()
    {
        RunUntil(() => TutorialManager.IsValid && TutorialManager.Instance.isPlaying, "the first tutorial", limit: 90);
        while (TutorialManager.Instance.isPlaying)
        {
            Tap(TutorialManager.Instance.sgs!.tapArea!);
            for (int i = 0; i < 9; i++) Step();
        }
    }
}
