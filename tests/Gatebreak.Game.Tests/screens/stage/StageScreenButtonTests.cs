/*
 * Taps the controls of the stage screen one after another and demands an answer to each. Snapshot
 * packs what a player could see change into a string; a tap that leaves it the same or logs an
 * error becomes a fault, and CloseWhatOpened clears the screen before the next control. Two
 * further tests check what the revival and level buttons answer.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

/// <summary>Every control of the stage screen answers a tap: it acts, or it says why it cannot.</summary>
public sealed class StageScreenButtonTests : IDisposable
{
    /// <summary>
    /// The refusal's text holds %d, which the game replaces with the stage from which revival
    /// opens.
    /// </summary>
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen().WithTexts(
        (StageManager.RevivalRefusedTitle, "Revival Not Ready"), (StageManager.RevivalRefusedText, "You can revive from stage %d.")));

    public void Dispose() => _s.Dispose();

    [Fact]
    public void NoTapOnTheStageScreenGoesUnanswered()
    {
        // Faults are gathered instead of failing at the first, so one run names every control that
        // does not answer.
        var faults = new List<string>();
        foreach (UICollider control in Controls(_s.ScreenRoot))
        {
            string before = Snapshot();
            // The log is never emptied between taps, so its length is kept and only the lines
            // added by this tap are searched for errors.
            int lines = _s.LogLines.Lines.Count;
            _s.Tap(Centre(control));

            if (_s.LogLines.Lines.Skip(lines).FirstOrDefault(l => l.Contains("[Error]")) is string error)
                faults.Add($"{control.gameObject.name}: {error}");
            else if (Snapshot() == before)
                faults.Add($"{control.gameObject.name}: nothing happened");
            // A window left open could cover the next control or take its tap.
            CloseWhatOpened();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void RevivalBelowItsStageSaysFromWhichStageItOpens()
    {
        _s.TapOn(_s.Screen.revivalButton!);

        NoticeScript notice = _s.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Equal($"You can revive from stage {Gatebreak.Game.Data.GameConf.revivalMinStage}.", notice.labelText.text);
    }

    [Fact]
    public void TheLevelButtonOpensThePlayerInformationOrSaysComingSoon()
    {
        _s.TapOn(_s.Screen.playerInfoButton!);
        _s.Step();
        // The window's factory is there once the screen catalog was registered (any full game start does it).
        if (Gatebreak.Engine.Resources.Resources.HasPrefab(StageManager.PlayerInfoPath))
            Assert.NotNull(_s.World.FindObjectOfType<Gatebreak.Game.Screens.Info.PlayerInfoWindow>());
        else Assert.Equal("Coming soon.", Assert.Single(MessageManager.Instance.messageList).message);
    }

    /// <summary>What a player can see change: the message line, the windows and popups, the chosen tab, the goods.</summary>
    private string Snapshot()
    {
        GameManager game = _s.Game;
        // Windows and popups are noticed by the number of objects directly under the UI anchors,
        // whatever they are.
        int objects = game.goUIAnchor.Sum(a => a.children.Count);
        string tabs = string.Join("", game.toggleMain.Select(t => t is { value: true } ? "1" : "0"));
        return $"{MessageManager.Instance.messageList.Count}|{objects}|{tabs}|{game.playerData.gold}|{string.Join(",", game.playerData.questLv)}";
    }

    private void CloseWhatOpened()
    {
        MessageManager.Instance.messageList.Clear();
        _s.Game.CloseNoticePopup();
        // The loop runs over a copy, because closing a window may change the list of open ones.
        foreach (Gatebreak.Game.Screens.Kit.LobbyWindow window in _s.Game.openWindows.ToList()) window.Close();
        _s.Step();
    }

    private static IEnumerable<UICollider> Controls(GameObject root)
    {
        // Only active buttons and toggles not yet chosen are returned. The result is a finished
        // list, so objects that come and go through the taps do not disturb the caller's loop.
        var all = new List<UICollider>();
        root.GetComponentsInChildren(all);
        // a tab already chosen has nothing more to do
        return all.Where(c => c.takesTaps && c.gameObject.activeInHierarchy && (c is UIButton || c is UIToggle { value: false })).ToList();
    }

    private static Vector2 Centre(UICollider control)
    {
        // The hit area is given relative to its object, so its centre is scaled before the
        // object's position is added: a centre of 10 at scale 2 on an object at 100 is tapped at
        // 120.
        Vector3 at = control.gameObject.position;
        return new Vector2(at.X, at.Y) + control.hitRect.center * new Vector2(control.gameObject.lossyScale.X, control.gameObject.lossyScale.Y);
    }
}
