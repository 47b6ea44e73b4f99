using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Tests.Net;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The scripted server of <see cref="TestWorldOptions.WithServer"/>: the settings and key files in a folder of
/// their own and the title's English texts. The server answers in the order the answers were queued; the request
/// layer hands them over in a later frame.
/// </summary>
internal sealed partial class TestWorld
{
    private const string ServerUrl = "http://game.test/";

    public static readonly (int index, string text)[] SessionTexts =
    {
        (10089, "OK"), (10186, "No connection"), (10189, "Google"), (10190, "Guest"), (10191, "Start"), (10192, "Forget"),
        (10193, "Retry"), (10194, "Error: "), (10221, "Maintenance"), (10222, "Quit"), (10223, "Update"),
        (10224, "Suspended {0}"), (10225, "Banned {0}"), (10226, "Session expired"), (10227, "Account {0} v{1}"),
        (10233, "Connecting"), (10276, "Log in again"), (10278, "Logged in elsewhere"), (10950, "Forget this account?"), (10951, "Try again shortly"),
        (10900, "Reconnecting"), (10901, "Next try in %d s"), (10910, "code %d"), (10911, "not finished"),
        (10912, "storage down"), (10913, "data error"), (10921, "signed in elsewhere"), (10924, "short of jam"),
    };

    private string? _dataFolder;

    public FakeServerHandler Server { get; } = new();
    public LobbyManager Lobby => LobbyManager.Instance;

    /// <summary>Pages asked so far, in order.</summary>
    public List<string> Pages => Server.sent.Select(s => s.Url[ServerUrl.Length..]).ToList();

    /// <summary>The settings file as stored on the device.</summary>
    public LocalAppInfo StoredSettings => LocalAppInfo.Read(Platform);

    /// <summary>The English text of a screen text the worlds define.</summary>
    public static string Text(int index) =>
        SessionTexts.Concat(GameTexts).Concat(StageScreenTexts).First(t => t.index == index).text;

    private void PrepareServer()
    {
        AddTexts(SessionTexts);
        _dataFolder = Path.Combine(Path.GetTempPath(), "gatebreak-session-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        Platform.Device.persistentDataPath = _dataFolder;
        HttpRequestToServer.Instance.UseHttpClient(new HttpClient(Server));
        Constants.ServerURL = ServerUrl;
    }

    private void StartServer()
    {
        if (_options.serverSettings == null) return;
        var info = new LocalAppInfo();
        _options.serverSettings(info);
        LocalAppInfo.Write(Platform, info);
    }

    /// <summary>Boots the game, with the answers the server gives from the first request on (the session check
    /// and the version first), and runs until every one of them has been handled.</summary>
    public TestWorld Boot(params string[] answers)
    {
        if (answers.Length == 0) answers = [ServerAnswers.Ok, ServerAnswers.VersionOk];
        foreach (string answer in answers) Server.Answer(answer);
        GameBoot.Start(World);
        RunUntil(() => Server.sent.Count == answers.Length && HttpRequestToServer.Instance.httpRequestQueue.Count == 0);
        Frames(2);
        return this;
    }

    /// <summary>Queues answers, runs <paramref name="act"/>, and runs until they are all handled.</summary>
    public void Exchange(Action act, params string[] answers)
    {
        int before = Server.sent.Count;
        foreach (string answer in answers) Server.Answer(answer);
        act();
        RunUntil(() => Server.sent.Count == before + answers.Length && HttpRequestToServer.Instance.httpRequestQueue.Count == 0);
        Frames(2);
    }

    /// <summary>Steps frames until the condition holds, waiting a little in real time between frames for answers
    /// still on their way from the task pool (on a busy machine they may take seconds: the limit is generous).</summary>
    public void RunUntil(Func<bool> condition, int limit = 3000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
            if (!condition()) Thread.Sleep(2);
        }
        Assert.Fail("the condition was not reached");
    }

    /// <summary>Steps frames until every queued request has been answered and handled.</summary>
    public void Settle()
    {
        Queue<RequestInfo> queue = HttpRequestToServer.Instance.httpRequestQueue;
        for (int i = 0; i < 600 && queue.Count > 0; i++)
        {
            Step();
            if (queue.Count > 0) Thread.Sleep(2);
        }
        Assert.True(queue.Count == 0, "requests never answered: " + string.Join(", ", queue.Select(r => r.toPage)));
        Frames(2);
    }

    private void StopServer()
    {
        try
        {
            Directory.Delete(_dataFolder!, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
