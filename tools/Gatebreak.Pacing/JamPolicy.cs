using Gatebreak.Game.Modes.Achieve;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Pacing;

/// <summary>
/// How the lab's player earns and spends jam: it claims every achievement the tab's dot announces (a tap on
/// the row, paid through the server), and spends the jam on evolutions at the start of a run after a revival,
/// the cheapest first: the revival has put every level back to 1, so a character loses next to nothing when it
/// evolves, and the evolved one grows faster for every level the run buys. (The evolution tutorial comes at
/// stage 100; before its first revival a new player does not evolve.) Evolutions go through the barracks' own
/// evolution, which refunds the upgrade stones (the stone policy spends them again).
/// </summary>
public sealed class JamPolicy
{
    /// <summary>
    /// Characters evolve only up to this level: right after a revival every level is 1 and the first levels
    /// cost a few hundred gold, while later in a run a level stands for a good share of its gold.
    /// </summary>
    public const int EvolveUpToLevel = 10;

    private readonly GameManager _game;

    public JamPolicy(GameManager game) => _game = game;

    public int claims { get; private set; }
    public int evolutions { get; private set; }

    private PlayerData player => _game.playerData;

    /// <summary>Looks while the lobby is free: no tutorial step and no window over it.</summary>
    public void Apply()
    {
        if (TutorialManager.IsValid && TutorialManager.Instance.isPlaying || _game.openWindows.Any()) return;
        ClaimAchievements();
        Evolve();
    }

    private void ClaimAchievements()
    {
        foreach (AchieveItemScript row in _game.AchieveItems())
        {
            if (!row.IsComplete() || row.claiming) continue;
            row.RewardButtonClick();
            claims++;
        }
    }

    /// <summary>One evolution per look: its jam answer comes in a later frame.</summary>
    private void Evolve()
    {
        if (player.totalRevivalCnt == 0) return;
        UserBarrack? cheapest = player.barracksList
            .Where(c => c.characterIdx > 0 && c.lv <= EvolveUpToLevel && CharacterEvolution.Next(c.characterIdx) != null)
            .MinBy(c => CharacterEvolution.Price(c.characterIdx).cnt);
        if (cheapest == null || !player.CanBuy(CharacterEvolution.Price(cheapest.characterIdx))) return;
        CharacterEvolution.Evolve(_game, BarracksView.Barracks, cheapest.characterIdx, cheapest.ID, cheapest.transcendence, NoDetail.Instance);
        evolutions++;
    }

    /// <summary>The lab opens no character detail, so there is nothing to reopen or close after an evolution.</summary>
    private sealed class NoDetail : CharacterEvolution.IOutcome
    {
        public static readonly NoDetail Instance = new();
        public void Reopen(int characterIndex, int id) { }
        public void Close() { }
    }
}
