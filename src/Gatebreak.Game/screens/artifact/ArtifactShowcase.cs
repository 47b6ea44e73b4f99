using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// The artifact screens' showcase player: past the stage that opens the tab, three of five slots in use (a set
/// of two among them), two artifacts waiting and five offers, with the showcase's jam in hand.
/// </summary>
public static class ArtifactShowcase
{
    public static readonly int[] Equipped = { 5001001, 5001002, 5004003 };
    public static readonly int[] Waiting = { 5002004, 5003001 };
    public static readonly int[] Offers = { 5001001, 5002003, 5003005, 5005002, 5006001 };

    public static PlayerData Prepare()
    {
        PlayerData player = GameManager.Instance.playerData;
        player.userPlayer.finalStage = GameManager.ArtifactOpenStage + 12;
        player.jam = WindowShowcase.ShowcaseJam;
        GameManager.Instance.RefreshGoodsLabels();
        if (player.artifactList.Count > 0) return player;
        player.artifactSlotOpenCnt = 5;
        foreach (int index in Equipped) player.AddArtifact(new UserArtifact(index, index == 5001002 ? GameConf.artifactMaxLevel[1] : 3));
        foreach (int index in Waiting) player.AddArtifactWaitList(new UserArtifact(index, 2));
        player.artifactFindList.Clear();
        player.artifactFindList.AddRange(Offers);
        player.userPlayer.artifactFindListTime = Net.Constants.ServerDateNow.AddMinutes(42);
        return player;
    }

    /// <summary>The artifact tab on one of its pages.</summary>
    public static GameObject? ShowTab(ArtifactScript.State page)
    {
        Prepare();
        GameManager game = GameManager.Instance;
        game.ChangeContent((int)GameConf.WrapContent.Artifact);
        game.World.FindObjectOfType<ArtifactScript>()?.ChangeContent(page);
        return game.World.FindObjectOfType<Stage.StageScreen>()?.gameObject;
    }

    /// <summary>The detail of an artifact as opened from a card of the row state.</summary>
    public static GameObject? ShowDetail(ArtifactRowState from, int index)
    {
        PlayerData player = Prepare();
        int lv = player.GetHaveArtifactData(index)?.lv ?? 1;
        GameObject? go = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, ArtifactDetailWindow.Path);
        go?.GetComponent<ArtifactDetailWindow>()?.Init(index, lv, from, null);
        return go;
    }
}
