using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>The first step of each of the five tutorials; steps are numbered through all of them.</summary>
public enum TutorialIndex
{
    GameStart = 1,
    SpeedUp = 18,
    Revival = 23,
    Evolution = 29,
    Artifact = 38,
    End = 39,
}

/// <summary>What a stage start does about the tutorials: nothing, start one, or mark one done.</summary>
public enum TutorialCheckKind { None, Start, Skip }

/// <summary>
/// The answer of a stage start: the tutorial concerned and whether it starts or is skipped. A skipped
/// tutorial is marked done at once and pays <see cref="rewards"/> (none for the speed-up's).
/// </summary>
public readonly record struct TutorialCheck(TutorialCheckKind kind, TutorialIndex tutorial, RewardItem[] rewards)
{
    public static readonly TutorialCheck None = new(TutorialCheckKind.None, TutorialIndex.End, Array.Empty<RewardItem>());

    public static TutorialCheck Start(TutorialIndex tutorial) => new(TutorialCheckKind.Start, tutorial, Array.Empty<RewardItem>());

    public static TutorialCheck Skip(TutorialIndex tutorial, params RewardItem[] rewards) => new(TutorialCheckKind.Skip, tutorial, rewards);

    /// <summary>The step the stage run reports: the first step of the tutorial to start, else <see cref="TutorialIndex.End"/>.</summary>
    public int step => kind == TutorialCheckKind.Start ? (int)tutorial : (int)TutorialIndex.End;
}

/// <summary>
/// When the tutorials start (stages 1, 25, 50, 100 and 250 as shown), when one is skipped because the player
/// already did what it teaches, and the highlight of every step.
/// </summary>
public static class TutorialRules
{
    /// <summary>Step k shows the tutorial text row 50000 + k.</summary>
    public const int TextBase = 50000;

    public const int RevivalGiftCharacter = 1000684;
    public const int EvolutionGiftCharacter = 1000554;
    public const int EvolutionGiftJam = 2000;
    public const int EvolutionGiftStones = 100000;
    public const int ArtifactGift = 5004007;

    /// <summary>The tutorial that owns a step.</summary>
    public static TutorialIndex TutorialOf(int step) =>
        step >= (int)TutorialIndex.Artifact ? TutorialIndex.Artifact
        : step >= (int)TutorialIndex.Evolution ? TutorialIndex.Evolution
        : step >= (int)TutorialIndex.Revival ? TutorialIndex.Revival
        : step >= (int)TutorialIndex.SpeedUp ? TutorialIndex.SpeedUp
        : TutorialIndex.GameStart;

    /// <summary>The tutorial decision at the start of stage <paramref name="stageNum"/> (counted from 0).</summary>
    public static TutorialCheck Check(int stageNum, PlayerData player, bool speedUpRunning)
    {
        UserPlayer user = player.userPlayer;
        switch (stageNum)
        {
            case 0 when !user.GetTutorial((int)TutorialIndex.GameStart):
                return TutorialCheck.Start(TutorialIndex.GameStart);
            case 24 when !user.GetTutorial((int)TutorialIndex.SpeedUp):
                return speedUpRunning ? TutorialCheck.Skip(TutorialIndex.SpeedUp) : TutorialCheck.Start(TutorialIndex.SpeedUp);
            case 49 when !user.GetTutorial((int)TutorialIndex.Revival):
                return player.totalRevivalCnt == 0
                    ? TutorialCheck.Start(TutorialIndex.Revival)
                    : TutorialCheck.Skip(TutorialIndex.Revival, RewardItem.Character(RevivalGiftCharacter));
            case 99 when !user.GetTutorial((int)TutorialIndex.Evolution):
                return FirstWaitingCanEvolve(player)
                    ? TutorialCheck.Start(TutorialIndex.Evolution)
                    : TutorialCheck.Skip(TutorialIndex.Evolution, EvolutionGifts());
            case 249 when !user.GetTutorial((int)TutorialIndex.Artifact):
                return player.finalStage < 249
                    ? TutorialCheck.Start(TutorialIndex.Artifact)
                    : TutorialCheck.Skip(TutorialIndex.Artifact, RewardItem.Artifact(ArtifactGift));
            default:
                return TutorialCheck.None;
        }
    }

    /// <summary>The hero, the jam and the stones the evolution tutorial hands out (whether it plays or is skipped).</summary>
    public static RewardItem[] EvolutionGifts() => new[]
    {
        RewardItem.Character(EvolutionGiftCharacter),
        new RewardItem(new Goods(Goods.GoodsType.Jam, EvolutionGiftJam)),
        new RewardItem(new Goods(Goods.GoodsType.Stone, EvolutionGiftStones)),
    };

    /// <summary>
    /// The evolution tutorial shows an evolution: it plays when the waiting list is empty (its gift fills it)
    /// or when its first character has one to show.
    /// </summary>
    private static bool FirstWaitingCanEvolve(PlayerData player)
    {
        List<BarracksWaitData> waiting = player.barracksWaitList;
        if (waiting.Count == 0) return true;
        return TableManager.Get<Table_BARRACKS>(waiting[0].characterIdx)?.evolution_Index is int next && next != 0;
    }

    /// <summary>The jam of a reward list; the reveal shows it and the server pays it.</summary>
    public static BigInteger JamOf(IEnumerable<RewardItem> rewards) =>
        rewards.Where(r => r.goods?.goodsType == Goods.GoodsType.Jam).Aggregate(BigInteger.Zero, (sum, r) => sum + r.goods!.cnt);

    /// <summary>The hole a step leaves in the dark guard, in design units; null leaves the guard whole.</summary>
    public static TutorialHighlight? Highlight(int step) => step switch
    {
        5 or 6 => new(-850, -275, 220, 288),
        7 => new(-473, -488, 306, 78),
        8 or 19 => new(-840, -190, 220, 94),
        9 or 20 or 32 => new(-610, -316, 220, 228),
        10 => new(-610, -167, 0, 0),
        11 or 40 => new(-840, -385, 220, 94),
        12 or 38 => new(-160, -488, 306, 78),
        24 => new(-610, -86, 220, 70),
        33 => new(-490, -82, 180, 80),
        _ => null,
    };

    /// <summary>The step ends its tutorial; <c>save</c> says whether the progress is saved then.</summary>
    public static bool EndsTutorial(int step, out bool save)
    {
        save = step is 17 or 22 or 37 or 42;
        return save || step == 28;
    }
}

/// <summary>A step's hole: its centre and size in design units (a zero size points the arrow without a hole).</summary>
public readonly record struct TutorialHighlight(float x, float y, float width, float height)
{
    public bool hasHole => width > 0 && height > 0;
}
