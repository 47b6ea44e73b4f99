using System.Numerics;

namespace Gatebreak.Pacing;

/// <summary>
/// Where a pacing run stands after some minutes of game time. Stages are shown counted from 1, as the
/// stage label shows them; <see cref="bestStage"/> is the highest stage reached so far (a lost stage sends
/// the run one back, so the current stage can sit below it).
/// </summary>
public sealed record PacingSample(
    double minutes,
    int stage,
    int bestStage,
    BigInteger gold,
    int questsOpen,
    BigInteger questLevels,
    IReadOnlyList<int> characterLevels,
    BigInteger goldOnQuests,
    BigInteger goldOnLevels,
    int stagesLost);
