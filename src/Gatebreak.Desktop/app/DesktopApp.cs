using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Desktop.Script;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Screens.Kit;
using Raylib_cs;

namespace Gatebreak.Desktop.App;

/// <summary>
/// The window and its frame loop: input, one world step, drawing into the offscreen design screen, and
/// showing it letterboxed in the window, paced at the device's frame rate (30 by default).
/// </summary>
public static class DesktopApp
{
    public const string Title = "Gatebreak";

    /// <summary>Exit code when a screenshot that was asked for could not be written.</summary>
    public const int ExitScreenshotFailed = 3;

    /// <summary>Exit code of a bad option, as the command line's parser gives it.</summary>
    public const int ExitBadOption = 1;

    public static int Run(ProgramOptions options, IReadOnlyList<ScriptCommand>? script, QuitSignals quitSignals,
        string? importSaveText = null, TableLoad? tables = null)
    {
        ScreenState? window = null;
        if (options.showWindow != null && (window = WindowShowcase.Lookup(options.showWindow, options.showWindowState)) == null)
            return ExitBadOption;
        string dataFolder = UserDataFolder.FromEnvironment();
        var fonts = new FontBook(() => GameConf.language == GameConf.KoreanLanguage, options.fontPath);
        fonts.FindInBackground(options.language);
        // Opening the window is the longest wait before the first frame (the graphics driver starting), and
        // it must happen on this thread, which will draw. Everything of the start that draws nothing is made
        // on a pool thread meanwhile: the platform, the world booted into its title screen (the boot measures
        // no text), the server's start beside them.
        using var windowOpened = new CancellationTokenSource();
        Task<StartedGame> starting = Task.Run(() => StartGame(options, dataFolder, tables, importSaveText, window, windowOpened.Token));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.width, options.height, Title);
        StartupTimeline.Mark("window");
        windowOpened.Cancel();
        StartedGame game;
        try
        {
            game = starting.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        using DesktopPlatform platform = game.platform;
        using JoinedAtDispose<GameServerConnection> server = game.server;
        World world = game.world;
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var keeper = new WindowKeeper(platform.Settings, platform.Input.keyboard, options.remembersWindow);
        keeper.Restore();
        platform.Device.windowOpen = true;
        // The frame rate the game asked for while the window was not yet open (by default 30) now paces it.
        platform.Device.targetFrameRate = platform.Device.targetFrameRate;

        var renderer = new GameRenderer(fonts);
        StartupTimeline.Mark("renderer");
        var player = script == null
            ? null
            : new ScriptPlayer(script, new PlayedTimeClock(world.Time), speed => platform.Clock.Speed = speed, platform.Input,
                Directory.GetCurrentDirectory(), new ScriptGameView());
        var stats = options.stats ? new FrameStats(world) : null;
        var startup = options.stats ? new StartupLog() : null;
        using var freedMemory = new FreedMemoryReturn();
        var memory = options.stats ? new MemoryStats(freedMemory) : null;
        bool picturesWritten;
        try
        {
            picturesWritten = RunFrames(options, world, platform, renderer, player, stats, startup, memory, keeper, quitSignals);
            // The window's place as it closes (the settings are written when the platform closes, below).
            keeper.Remember();
            if (options.screenshotPath != null)
                picturesWritten &= renderer.PresentAndCapture(CurrentLetterbox(), options.screenshotPath);
        }
        finally
        {
            renderer.Dispose();
            platform.Dispose();
            Raylib.CloseWindow();
        }
        if (stats != null) Log.Info(stats.Summary());
        return picturesWritten ? 0 : ExitScreenshotFailed;
    }

    /// <summary>What the start makes before the first frame that draws nothing.</summary>
    private sealed record StartedGame(DesktopPlatform platform, World world, JoinedAtDispose<GameServerConnection> server);

    /// <summary>Makes the platform and the world, starts the server and boots the game into its first screen;
    /// then, unless <paramref name="windowOpened"/> says the window is open already, draws that screen once into
    /// a recording canvas, so the first frame's drawing finds the screen's code loaded and its types ready.</summary>
    private static StartedGame StartGame(ProgramOptions options, string dataFolder, TableLoad? tables,
        string? importSaveText, ScreenState? window, CancellationToken windowOpened)
    {
        var platform = new DesktopPlatform(options.language, dataFolder,
            options.width, options.height, openAudio: SoundDevices.PresentHere(), seed: Environment.TickCount);
        StartupTimeline.Mark("platform");
        JoinedAtDispose<GameServerConnection>? server = null;
        try
        {
            var world = new World(platform);
            // The tables are the longest wait of the start: they load first (the program began their load
            // before anything else), and the server starts beside them, after the game-services key (on a
            // first start, opening the cryptography library and writing the key file take a while). Nothing
            // else touches the key store until the game's boot joins the key. The session's first request
            // comes only once the tables are in.
            GameBoot.StartLoadingTables(tables);
            Task<string> gamesKeyRead = Task.Run(() =>
            {
                string key = GameServicesKey.Resolve(Environment.GetEnvironmentVariable(GameServicesKey.Setting), platform.KeyStore);
                StartupTimeline.Mark("key");
                return key;
            });
            server = new JoinedAtDispose<GameServerConnection>(gamesKeyRead.ContinueWith(key =>
            {
                GameServerConnection connection = GameServerConnection.Open(options.serverUrl,
                    Environment.GetEnvironmentVariable(GameServerConnection.ServerSetting), UserDataFolder.Ensure(dataFolder), key.Result);
                StartupTimeline.Mark("server");
                return connection;
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));

            GameStart.Boot(world, options, DesktopServices(dataFolder, gamesKeyRead.GetAwaiter().GetResult()));
            StartupTimeline.Mark("boot");
            SaveTransferAtStart.Attach(world, options.exportSavePath, importSaveText);
            if (options.showStage is int stage) StageShowcase.Attach(world, stage);
            if (window != null) WindowShowcase.Attach(world, window);
            // The title shows while the server starts; the session's first request, which comes once the
            // tables are in, takes the address then.
            JoinedAtDispose<GameServerConnection> started = server;
            Constants.ServerStarting(() => AddressOnceStarted(started));
            if (!windowOpened.IsCancellationRequested)
            {
                world.Service<UIRoot>().Draw(new RecordingCanvas { drawSpriteArt = true });
                StartupTimeline.Mark("drawn ahead");
            }
            return new StartedGame(platform, world, server);
        }
        catch
        {
            server?.Dispose();
            platform.Dispose();
            throw;
        }
    }

    /// <summary>Runs frames until the program should end; false when a scripted shot could not be written.</summary>
    private static bool RunFrames(ProgramOptions options, World world, DesktopPlatform platform,
        GameRenderer renderer, ScriptPlayer? player, FrameStats? stats, StartupLog? startup, MemoryStats? memory,
        WindowKeeper keeper, QuitSignals quitSignals)
    {
        bool minimised = false, focused = true, shotsWritten = true, leaving = false;
        for (long frame = 1; ; frame++)
        {
            // Closing the window, or the system asking the game to end, leaves as the quit question does: the
            // progress is saved first and the session ended.
            if (!leaving && (Raylib.WindowShouldClose() || quitSignals.requested))
            {
                leaving = true;
                LobbyManager.Instance.LeaveGame();
            }
            if (platform.Device.quitRequested) return shotsWritten;

            bool nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised) world.NotifyPause(minimised = nowMinimised);
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) world.NotifyFocus(focused = nowFocused);

            // The script's presses of this frame reach the window's keys and the game's alike.
            player?.BeforeFrame();
            platform.Input.keyboard.BeginFrame();
            keeper.Step();
            Letterbox box = CurrentLetterbox();
            platform.Input.letterbox = box;
            platform.Device.window = box;

            stats?.BeginFrame();
            // A minimised game that is leaving still steps: its last save runs in the world's frames.
            if (!minimised || platform.Device.runInBackground || leaving) world.Step();
            startup?.AfterStep();
            platform.Audio.Update();
            stats?.StepDone();
            renderer.Draw(world, box);
            stats?.EndFrame();
            startup?.AfterDraw();

            renderer.Present(box);
            if (player != null)
                foreach (string shot in player.shotsDue) shotsWritten &= renderer.Capture(box, shot);
            Raylib.EndDrawing();
            startup?.AfterFrame();
            memory?.AfterFrame(renderer, platform.Audio);

            if (options.frames > 0 && frame >= options.frames) return shotsWritten;
            if (player != null && player.finished && options.frames == 0) return shotsWritten;
        }
    }

    /// <summary>The started server's address; empty, with the reason logged, when it could not start, so
    /// requests fail as with a server that cannot be reached and the player is told so.</summary>
    private static string AddressOnceStarted(JoinedAtDispose<GameServerConnection> server)
    {
        try
        {
            return server.Join().BaseUrl;
        }
        catch (Exception e)
        {
            Log.Error($"The game server did not start: {e.GetBaseException().Message}");
            return "";
        }
    }

    /// <summary>The desktop's stand-ins for the phone's services: a local game-services profile and the house adverts.</summary>
    private static PlatformServices DesktopServices(string dataFolder, string gamesKey) => new(
        new LocalProfileSignIn(dataFolder, gamesKey, Environment.UserName),
        new AdsHelper(new HouseAdvertService(), AdsHelper.placementId, testMode: false));

    private static Letterbox CurrentLetterbox() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
