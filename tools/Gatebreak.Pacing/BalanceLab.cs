using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Pacing;

/// <summary>
/// A whole player over days, headless: each day it plays for a while and is away the rest, and while it
/// plays it buys with gold (the buyer), spends stones (the stone policy), claims achievements and evolves
/// with their jam after a revival (the jam policy), taps through the tutorials as they come, and revives on
/// new ground (past its best stage so far) when the revival multiplies the favoured tribe's attack enough or
/// the run has stopped moving. The first revival is the revival tutorial's, at stage 50. Away time pays
/// through the offline window, as the session's offline check opens it.
/// </summary>
public sealed class BalanceLab : IDisposable
{
    /// <summary>A run past the best stage so far that has gained no stage for this long is worth a revival.</summary>
    public const double StallMinutes = 10;

    /// <summary>
    /// A revival that multiplies the favoured tribe's attack (player level² + 1) at least this many times is
    /// worth the run's gold levels and quests: the next run comes back to this run's best sooner than this run
    /// got there. Smaller steps (a level or two) cost more gold levels than they bring.
    /// </summary>
    public const int AttackGainWorthARevival = 6;

    private readonly int _attackGain;

    /// <summary>A player reads a tutorial step (a line or two) for this many seconds before tapping on.</summary>
    public const int TutorialReadSeconds = 4;

    private readonly PacingRun _run;
    private readonly StonePolicy _stones;
    private readonly JamPolicy _jam;
    private int _second;
    private int _runBest;
    private double _runBestAt;
    private double _runStart;
    private BigInteger _stonesEarned;

    /// <param name="attackGain">The attack gain a revival must bring (<see cref="AttackGainWorthARevival"/>); a smaller
    /// one revives sooner and more often.</param>
    public BalanceLab(int seed = 1, int attackGain = AttackGainWorthARevival)
    {
        _attackGain = attackGain;
        _run = new PacingRun(seed, tutorials: true);
        _stones = new StonePolicy(_run.player);
        _jam = new JamPolicy(_run.game);
        _run.everySecond = EverySecond;
        _runBest = Shown;
    }

    public PacingRun run => _run;
    public StonePolicy stones => _stones;
    public JamPolicy jam => _jam;
    public List<LabSample> samples { get; } = new();
    public List<LabRevival> revivals { get; } = new();
    public List<LabRunTime> runs { get; } = new();

    /// <summary>The runs ended by a revival and the run still going, which is the one a last revival sped up or not.</summary>
    public IEnumerable<LabRunTime> runsSoFar => runs.Append(new LabRunTime(_runStart, _run.minutes, _runBest));

    /// <summary>Minutes of play since the lab started.</summary>
    public double playMinutes => _run.minutes;

    public int day { get; private set; }

    private int Shown => _run.player.curStage + 1;

    /// <summary>Plays <paramref name="minutes"/> minutes of game time.</summary>
    public void Play(double minutes)
    {
        double until = _run.minutes + minutes;
        while (_run.minutes < until - 1e-9) _run.RunUntil(Math.Min(until, Math.Floor(_run.minutes + 1 + 1e-9)));
    }

    /// <summary>Plays until the first revival has happened or the minutes are spent; true when it happened.</summary>
    public bool PlayUntilFirstRevival(double maxMinutes)
    {
        while (revivals.Count == 0 && _run.minutes < maxMinutes) Play(1.0 / 60);
        return revivals.Count > 0;
    }

    /// <summary>
    /// Away for a while: the game clock moves on, and on return the offline window opens and pays, the run
    /// restarting at the stage it reached, as after the session's offline check.
    /// </summary>
    public Gatebreak.Game.Modes.Offline.OfflineReward? Away(TimeSpan away)
    {
        _run.Leave(away);
        var reward = LobbyManager.Instance.OpenOfflineWindow(away);
        Play(1.0 / 60);
        Sample();
        return reward;
    }

    /// <summary>The schedule: every day <paramref name="minutesPerDay"/> of play, the rest of the day away.</summary>
    public void PlayDays(int days, double minutesPerDay, Action<int>? dayDone = null)
    {
        for (int d = 0; d < days; d++)
        {
            day = d + 1;
            Play(minutesPerDay);
            Away(TimeSpan.FromDays(1) - TimeSpan.FromMinutes(minutesPerDay));
            dayDone?.Invoke(day);
        }
    }

    private void EverySecond()
    {
        _second++;
        if (_run.player.totalRevivalCnt > revivals.Count) Revived();
        CloseWindowsAfterReading();
        TapTutorial();
        if (_second % 10 == 0)
        {
            _jam.Apply();
            _stones.Apply();
            ConsiderRevival();
        }
        if (Shown > _runBest)
        {
            _runBest = Shown;
            _runBestAt = _run.minutes;
        }
        if (_second % 60 == 0) Sample();
    }

    /// <summary>
    /// What a revival opens (the player information, the first revival's notice) holds the world nearly still
    /// until the player closes it: the player reads it for a few seconds and closes it with its close button.
    /// </summary>
    private void CloseWindowsAfterReading()
    {
        if (_second % TutorialReadSeconds != 0 || TutorialManager.IsValid && TutorialManager.Instance.isPlaying) return;
        foreach (Gatebreak.Game.Screens.Kit.LobbyWindow window in _run.game.openWindows.ToList()) window.Close();
    }

    private void TapTutorial()
    {
        TutorialManager? tutorial = TutorialManager.IsValid ? TutorialManager.Instance : null;
        if (tutorial is not { isPlaying: true } || _second % TutorialReadSeconds != 0) return;
        tutorial.TutorialNextStep();
    }

    /// <summary>
    /// A run on new ground is traded for stones when the revival lifts the player level enough to make the next
    /// run faster, or when the run stands still.
    /// </summary>
    private void ConsiderRevival()
    {
        StageManager stage = StageManager.Instance;
        if (!RevivalRules.IsAllowed(stage.stageNum) || _run.player.totalRevivalCnt == 0) return;
        // a revival pays for new ground: a run that has not passed the best stage so far keeps its gold levels
        if (_runBest <= _run.player.finalStage + 1) return;
        if (!LiftsAttackEnough(stage.stageNum) && _run.minutes - _runBestAt < StallMinutes) return;
        if (!_run.game.IsState(GameManager.STATE.Stage)) return;
        if (stage.revivalScript is { gameObject.destroyed: false }) return;
        stage.RevivalButtonClick();
        if (stage.revivalScript is not RevivalScript window || !window.IsAbleClick()) return;
        window.DefaultRewardButtonClick();
    }

    /// <summary>The favoured tribe's attack after a revival at this stage against now.</summary>
    private bool LiftsAttackEnough(int stageNum)
    {
        int now = _run.player.playerLevel;
        int after = RevivalRules.PlayerLevel(Math.Max(_run.player.finalStage, stageNum));
        return after * after + 1 >= _attackGain * (now * now + 1);
    }

    /// <summary>Notes a revival: its time, the best stage of the run it ended and the stones it paid.</summary>
    private void Revived()
    {
        BigInteger stones = _run.player.totalRevivalStone - _stonesEarned;
        _stonesEarned = _run.player.totalRevivalStone;
        revivals.Add(new LabRevival(_run.minutes, day, _runBest, stones));
        runs.Add(new LabRunTime(_runStart, _run.minutes, _runBest));
        _runStart = _run.minutes;
        _runBest = 1;
        _runBestAt = _run.minutes;
    }

    private void Sample()
    {
        var p = _run.player;
        samples.Add(new LabSample(_run.minutes, day, Shown, _run.bestStage, Log10(p.gold), p.totalRevivalCnt, p.stone,
            p.barracksCount, p.barracksList.Count == 0 ? 0 : (int)p.barracksList.Average(c => c.lv), p.barracksList.Count == 0 ? 0 : (int)p.barracksList.Average(c => c.upgrade)));
    }

    public static double Log10(BigInteger value) => value <= 0 ? 0 : BigInteger.Log10(value);

    public void Dispose() => _run.Dispose();
}

/// <summary>Where the player stands at one minute of play.</summary>
public sealed record LabSample(double minutes, int day, int stage, int bestStage, double log10Gold, int revivals,
    BigInteger stones, int rosterSize, int meanLevel, int meanUpgrade);

public sealed record LabRevival(double minutes, int day, int runBest, BigInteger stones);

/// <summary>One run between revivals: when it started, when it ended and the best stage it reached.</summary>
public sealed record LabRunTime(double start, double end, int best);
