using System.Numerics;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Tests.Net;

namespace Gatebreak.Game.Tests.Net;

/// <summary>
/// The game booted headless against a scripted server: the settings and key files in a folder of their own,
/// English screen texts in memory, a pinned game clock (UTC, 2026-03-01 12:00) and collected log lines. The
/// server answers in the order the answers were queued; the request layer hands them over in a later frame.
/// </summary>
internal sealed class SessionWorld : IDisposable
{
    public static readonly DateTime UtcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public const string Ok = "{\"errCode\":1}";
    public const string VersionOk = "{\"errCode\":1,\"data\":{\"ID\":1,\"APKVersion\":1,\"InspectStatus\":0}}";

    public static string LoginOk(string account = "headless-device", string password = "pw-1", int gid = 7, int platform = 1) =>
        $"{{\"errCode\":1,\"data\":{{\"GID\":{gid},\"AccountID\":\"{account}\",\"Password\":\"{password}\",\"PlatformType\":{platform},\"Status\":1}}}}";

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gatebreak-session-tests", Guid.NewGuid().ToString("N"));

    public SessionWorld(Action<LocalAppInfo>? settings = null)
    {
        Directory.CreateDirectory(_folder);
        Log.Sink = LogLines;
        Now = UtcNow;
        Constants.UtcNowSource = () => Now;
        Constants.LocalZone = TimeZoneInfo.Utc;
        Resources.Text = new MemoryTextSource().Add(TableTypes.Folder + "/" + nameof(Table_UI_STRING), UiTexts());
        Platform = new HeadlessPlatform();
        Platform.Device.persistentDataPath = _folder;
        HttpRequestToServer.Clear();
        HttpRequestToServer.Instance.UseHttpClient(new HttpClient(Server));
        Constants.ServerURL = "http://game.test/";
        World = new World(Platform);
        if (settings != null)
        {
            var info = new LocalAppInfo();
            settings(info);
            LocalAppInfo.Write(Platform, info);
        }
    }

    public HeadlessPlatform Platform { get; }
    public World World { get; }
    public FakeServerHandler Server { get; } = new();
    public MemoryLogSink LogLines { get; } = new();
    public DateTime Now { get; set; }

    public LobbyManager Lobby => LobbyManager.Instance;
    public GameManager Game => GameManager.Instance;

    /// <summary>Pages asked so far, in order.</summary>
    public List<string> Pages => Server.sent.Select(s => s.Url["http://game.test/".Length..]).ToList();

    /// <summary>Boots the game, with the answers the server gives from the first request on (the session check
    /// and the version first), and runs until every one of them has been handled.</summary>
    public SessionWorld Boot(params string[] answers)
    {
        if (answers.Length == 0) answers = [Ok, VersionOk];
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

    /// <summary>Steps frames of 1/30 s until the condition holds (answers come from the task pool).</summary>
    public void RunUntil(Func<bool> condition, int limit = 600)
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
        RunUntil(() => HttpRequestToServer.Instance.httpRequestQueue.Count == 0);
        Frames(2);
    }

    public void Step(double seconds = 1.0 / 30)
    {
        Platform.Clock.Advance(seconds);
        World.Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    public void Tap(UIButton button)
    {
        Assert.True(button.gameObject.activeInHierarchy, $"{button.gameObject.name} is not shown");
        Vector3 at = button.gameObject.position;
        Platform.Input.Tap(at.X, at.Y);
        Step();
    }

    public static string Text(int index) => Texts.First(t => t.index == index).text;

    public static readonly (int index, string text)[] Texts =
    {
        (10089, "OK"), (10186, "No connection"), (10189, "Google"), (10190, "Guest"), (10191, "Start"), (10192, "Forget"),
        (10193, "Retry"), (10194, "Error: "), (10221, "Maintenance"), (10222, "Quit"), (10223, "Update"),
        (10224, "Suspended {0}"), (10225, "Banned {0}"), (10226, "Session expired"), (10227, "Account {0} v{1}"),
        (10233, "Connecting"), (10276, "Log in again"), (10278, "Logged in elsewhere"),
    };

    private static string UiTexts() => JsonSerializer.Serialize(Texts.ToDictionary(t => t.index.ToString(),
        t => new Table_UI_STRING { index = t.index, ui_String_Us = t.text, ui_String_Kr = t.text }));

    public LocalAppInfo StoredSettings => LocalAppInfo.Read(Platform);

    public void Dispose()
    {
        HttpRequestToServer.Clear();
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Constants.ResetClock();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
