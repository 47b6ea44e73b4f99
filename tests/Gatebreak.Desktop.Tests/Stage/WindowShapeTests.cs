using System.Diagnostics;
using System.Numerics;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.Tests.Stage;

/// <summary>
/// The stage screen in windows of every shape, resized while it runs: the desktop reports the letterboxed
/// canvas as its screen, and every control of the HUD and the tabs lies on that canvas, where a click at its
/// centre (mapped from window pixels as the mouse is) reaches it.
/// </summary>
[Collection(Title.TitleCollection.Name)]
public sealed class WindowShapeTests : IDisposable
{
    private readonly Platform.TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<int, int> Windows => new() { { 640, 360 }, { 800, 600 }, { 1920, 1200 }, { 2560, 1080 }, { 3440, 1440 } };

    /// <summary>The longest real time the table load and the stage's first frames may take on a busy machine.</summary>
    private static readonly TimeSpan ShowLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public void EveryControlStaysOnTheCanvasAndAnswersAClickAtItsCentreInEveryWindowShape()
    {
        var platform = new HeadlessPlatform("en");
        platform.Device.persistentDataPath = _folder.path;
        var desktop = new DesktopDevice("en", _folder.path, platform.KeyStore, 1280, 720);
        var world = new World(platform);
        GameBoot.Start(world);
        StageShowcase.Attach(world, 0);
        void Step()
        {
            platform.Clock.Advance(1.0 / 30);
            world.Step();
        }
        // The stage is looked at once it shows and its own frame has run (the ticket panel waits off screen,
        // its '+' put away for a full count), however long the table load takes.
        StepUntil(Step, () => ApplicationManager.Instance.status == ApplicationManager.eSCROEEN_STATUS.STAGE, "the stage shown");
        Step();
        StageScreen screen = ApplicationManager.Instance.stageScreen!;
        GameObject tickets = screen.go[(int)StageManager.eBody.BattleFieldTicket]!;
        GameObject charge = screen.go[(int)StageManager.eBody.TicketCharge]!;
        var faults = new List<string>();
        CheckEveryShape(world, platform, desktop, screen, "quests", faults);

        // The battle field page, with tickets to buy: the ticket panel and its '+' on screen in its place.
        GameManager.Instance.playerData.userPlayer.battleFieldTicket = 3;
        GameManager.Instance.playerData.userPlayer.battleFieldChargeTime = Constants.ServerDateNow.AddHours(7);
        GameManager.Instance.ChangeContent((int)GameConf.WrapContent.Dungeon);
        StepUntil(Step, () => tickets.localPosition.X == TicketLabels.ShownX && charge.activeInHierarchy, "the ticket panel shown");
        CheckEveryShape(world, platform, desktop, screen, "battle field", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Frames until the condition holds, a little real time between them for the table load's thread.</summary>
    private static void StepUntil(Action step, Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < ShowLimit, $"never reached within {ShowLimit.TotalSeconds} s: {what}");
            step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Resizes the window through every shape while the stage runs and checks every control shown.</summary>
    private static void CheckEveryShape(World world, HeadlessPlatform platform, DesktopDevice desktop, StageScreen screen,
        string page, List<string> faults)
    {
        var tree = world.Service<UITree>();
        foreach ((int width, int height) in Windows.Select(r => ((int)r[0], (int)r[1])))
        {
            // the window is resized while the stage runs; the device reports the canvas, as the program does
            desktop.window = new Letterbox(width, height);
            platform.Device.screenWidth = desktop.screenWidth;
            platform.Device.screenHeight = desktop.screenHeight;
            platform.Clock.Advance(1.0 / 30);
            world.Step();
            tree.Build();

            foreach (UICollider control in Controls(screen.gameObject))
            {
                (Vector2 min, Vector2 max) = DesignBounds(control);
                if (ScrolledOutOfSight(control, (min + max) / 2f)) continue; // a list row its list clips away
                string name = $"{page} {width}x{height} {Path(control.gameObject)}";
                if (min.X < -960.5f || max.X > 960.5f || min.Y < -540.5f || max.Y > 540.5f)
                    faults.Add($"{name} lies off the canvas ({min} … {max})");
                Vector2 pixel = desktop.window.DesignToWindow((min + max) / 2f);
                Vector2 clicked = desktop.window.WindowToDesign(pixel);
                UICollider? hit = tree.HitTest(clicked);
                if (hit == null || !IsWithin(hit.gameObject, control.gameObject))
                    faults.Add($"{name}: a click at its centre reaches {(hit == null ? "nothing" : Path(hit.gameObject))}");
            }
        }
    }

    /// <summary>The tappable areas of the HUD, the tabs and what they show now.</summary>
    private static IEnumerable<UICollider> Controls(GameObject root)
    {
        var all = new List<UICollider>();
        root.GetComponentsInChildren(all);
        return all.Where(c => c.takesTaps && c.gameObject.activeInHierarchy);
    }

    private static Matrix3x2 ToScreen(GameObject from)
    {
        Matrix3x2 toScreen = Matrix3x2.Identity;
        for (GameObject? go = from; go != null; go = go.parent) toScreen *= UITree.LocalMatrix(go);
        return toScreen;
    }

    /// <summary>Outside the clip of a clipping panel above it, the control is not shown.</summary>
    private static bool ScrolledOutOfSight(UICollider control, Vector2 centre)
    {
        for (GameObject? go = control.gameObject; go != null; go = go.parent)
        {
            UIPanel? panel = go.GetComponent<UIPanel>();
            if (panel is not { enabled: true, clipping: true }) continue;
            if (!Matrix3x2.Invert(ToScreen(go), out Matrix3x2 toLocal)) return true;
            if (!panel.localClipRect.Contains(Vector2.Transform(centre, toLocal))) return true;
        }
        return false;
    }

    /// <summary>The hit area's corners on the design screen.</summary>
    private static (Vector2 min, Vector2 max) DesignBounds(UICollider control)
    {
        Matrix3x2 toScreen = ToScreen(control.gameObject);
        var r = control.hitRect;
        Vector2[] corners =
        {
            Vector2.Transform(new Vector2(r.x, r.y), toScreen), Vector2.Transform(new Vector2(r.xMax, r.y), toScreen),
            Vector2.Transform(new Vector2(r.x, r.yMax), toScreen), Vector2.Transform(new Vector2(r.xMax, r.yMax), toScreen),
        };
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    /// <summary>A click counts for the control when it lands on it or on a part of it.</summary>
    private static bool IsWithin(GameObject hit, GameObject control)
    {
        for (GameObject? go = hit; go != null; go = go.parent)
            if (go == control) return true;
        return false;
    }

    private static string Path(GameObject go) => go.parent == null ? go.name : Path(go.parent) + "/" + go.name;
}
