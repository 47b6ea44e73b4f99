using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// Evolution turns a roster or waiting character into the next character of its chain for jam: the new one
/// starts at level 1 and transcendence 0, and every stone of the old one's upgrade steps comes back.
/// </summary>
public static class CharacterEvolution
{
    /// <summary>What the detail does after an evolution: show the evolved character again, or close.</summary>
    public interface IOutcome
    {
        void Reopen(int characterIndex, int id);
        void Close();
    }

    /// <summary>The next character of the chain, or nothing at the chain's end.</summary>
    public static Table_BARRACKS? Next(int characterIndex)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        return row == null || row.evolution_Index <= 0 ? null : TableManager.Get<Table_BARRACKS>(row.evolution_Index);
    }

    public static Goods Price(int characterIndex) =>
        new(Goods.GoodsType.Jam, BarracksRules.EvolutionJam(CharacterTrade.GradeOf(characterIndex)));

    /// <summary>
    /// Pays the jam through the server (the game is saved first) and evolves once it confirms; a refusal
    /// changes nothing. Without the jam the "not enough" notice leads to the shop and the detail closes.
    /// </summary>
    public static void Evolve(GameManager game, BarracksView view, int characterIndex, int id, int transcendence, IOutcome outcome)
    {
        Goods price = Price(characterIndex);
        if (Next(characterIndex) is not Table_BARRACKS evolved) return;
        if (!game.playerData.CanBuy(price))
        {
            CharacterTrade.ShopPopup(game);
            outcome.Close();
            return;
        }
        game.SaveProgress();
        game.RequestCalculation((int)Goods.GoodsType.Jam, -price.cnt, ok =>
        {
            if (ok) Complete(game, view, characterIndex, id, transcendence, evolved, outcome);
        });
    }

    private static void Complete(GameManager game, BarracksView view, int characterIndex, int id, int transcendence,
        Table_BARRACKS evolved, IOutcome outcome)
    {
        PlayerData p = game.playerData;
        UserBarrack? old = view == BarracksView.Barracks ? p.GetBarracksData(id) : null;
        p.Calculation(Goods.GoodsType.Stone, BarracksRules.UpgradeRefund(old?.upgrade ?? 0));
        int newId;
        switch (view)
        {
            case BarracksView.Waiting:
                p.DeleteBarracksWaitList(characterIndex, transcendence);
                p.AddBarracksWaitList(evolved.index, 0);
                p.Calculation(Goods.GoodsType.Stone, BarracksRules.CharacterStone(evolved.grade));
                newId = -1;
                break;
            case BarracksView.Barracks:
                p.DeleteBarracksData(id);
                newId = p.AddBarracksData(evolved.index, 0);
                StageManager.Instance.ReplaceCharacter(id, evolved.index, newId);
                break;
            default:
                game.RefreshGoodsLabels();
                outcome.Close();
                return;
        }
        SoundManager.Instance.PlaySFX(GameConf.sound_EvolutionComplete, 1f);
        game.SaveProgress();
        game.RefreshGoodsLabels();
        if (evolved.evolution_Index <= 0) outcome.Close();
        else outcome.Reopen(evolved.index, newId);
    }
}
