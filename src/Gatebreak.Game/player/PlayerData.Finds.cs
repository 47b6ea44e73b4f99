using Gatebreak.Game.Data;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player;

/// <summary>The two random offers: six characters every 30 minutes, five artifacts every hour.</summary>
public sealed partial class PlayerData
{
    /// <summary>The highest character pick kind; the last pick of a character find always uses it.</summary>
    public const int BarracksPickKindMax = 4;

    public void RefreshBarracksFindList()
    {
        var list = new List<int>();
        userPlayer._barracksFindList = list;
        int threshold = BarracksPickThreshold(userPlayer.level);
        for (int i = 0; i < GameConf.BarracksFindCnt; i++)
        {
            int kind = DrawBarracksPickKind(threshold);
            if (i == GameConf.BarracksFindCnt - 1) kind = BarracksPickKindMax;
            int? found = PickRule.Pick(TableManager.Get<Table_SOLDIER_PICK>(), kind, DrawRate());
            if (found.HasValue) list.Add(found.Value);
        }
        userPlayer.barracksFindListTime = Constants.ServerDateNow.AddSeconds(GameConf.BarracksFindTimeSec);
        if (list.Count > 0) userPlayer.upgradeCharacterIndex = list[^1];
    }

    /// <summary>Draws below this (out of 0 … 100000) raise the character pick kind: it grows with the
    /// player level up to level 100.</summary>
    public static int BarracksPickThreshold(int playerLevel) => Math.Min(10000, playerLevel * 100) + 10000;

    /// <summary>The pick kind counts consecutive low draws, up to 4.</summary>
    internal int DrawBarracksPickKind(int threshold)
    {
        int kind = 0;
        int draw = random.Range(0, 100001);
        while (draw < threshold && kind < BarracksPickKindMax)
        {
            kind++;
            if (kind < BarracksPickKindMax) draw = random.Range(0, 100001);
        }
        return kind;
    }

    public void RefreshArtifactFindList()
    {
        var list = new List<int>();
        userPlayer._artifactFindList = list;
        for (int i = 0; i < GameConf.ArtifactFindCnt; i++)
        {
            int kind = DrawArtifactPickKind(GetArtifactRefreshNum());
            int? found = PickRule.Pick(TableManager.Get<Table_ARTIFACT_PICK>(), kind, DrawRate());
            if (found.HasValue) list.Add(found.Value);
        }
        userPlayer.artifactFindListTime = Constants.ServerDateNow.AddSeconds(GameConf.ArtifactFindTimeSec);
    }

    /// <summary>The artifact pick kind: how many of <paramref name="tries"/> draws (0 … 10000) fall below
    /// the player level × 100 + 1000.</summary>
    internal int DrawArtifactPickKind(int tries)
    {
        int threshold = userPlayer.level * 100 + 1000;
        int kind = 0;
        for (int j = 0; j < tries; j++)
            if (random.Range(0, 10001) < threshold) kind++;
        return kind;
    }

    /// <summary>The draw a pick table is read with: 1 … 10000.</summary>
    private int DrawRate() => random.Range(1, 10001);
}
