using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// Transcendence lifts a roster character one step (up to 3) for medals and up to three material characters
/// of the waiting list (at transcendence 0); each step adds 25 to the character's level cap.
/// </summary>
public static class CharacterTranscendence
{
    public const int MaxSteps = 3;
    public const int NotEnoughTitle = 10132;
    public const int NotEnoughMedals = 10234;
    public const int MissingMaterialTitle = 10141;
    public const int MissingMaterial = 10142;

    /// <summary>The step from transcendence <paramref name="t"/> to t + 1 of the character, or nothing.</summary>
    public static Table_STEP_CONFIG? Step(int characterIndex, int t)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        if (row == null || row.transcendence_Index <= 0 || t < 0) return null;
        List<Table_STEP_CONFIG>? steps = TableManager.Get<Table_BARRACKS_TRANSCENDENCE>(row.transcendence_Index)?.transcendence;
        return steps != null && t < steps.Count ? steps[t] : null;
    }

    /// <summary>The material indices of a step, 0 where there is none.</summary>
    public static int[] Materials(Table_STEP_CONFIG step) => new[] { step.material_Index1, step.material_Index2, step.material_Index3 };

    /// <summary>
    /// Why the step cannot be made now: the medals (10132/10234) or a material missing from the waiting list at
    /// transcendence 0 (10141/10142); nothing when it can.
    /// </summary>
    public static (int title, int text)? Refusal(PlayerData p, Table_STEP_CONFIG step)
    {
        if (!p.CanBuy(Goods.GoodsType.BossPoint, step.price)) return (NotEnoughTitle, NotEnoughMedals);
        foreach (int material in Materials(step))
            if (material > 0 && !p.IsBarracksDataWaitList(material, 0)) return (MissingMaterialTitle, MissingMaterial);
        return null;
    }

    /// <summary>Makes the next step of a roster character, or shows why not; the detail closes either way.</summary>
    public static void Transcend(GameManager game, BarracksView view, UserBarrack character, Action close)
    {
        PlayerData p = game.playerData;
        if (character.transcendence >= MaxSteps || Step(character.characterIdx, character.transcendence) is not Table_STEP_CONFIG step)
        {
            close();
            return;
        }
        if (Refusal(p, step) is (int title, int text))
        {
            game.CreatePopup(0, title, text);
            close();
            return;
        }
        foreach (int material in Materials(step))
            if (material > 0) p.DeleteBarracksWaitList(material, 0);
        if (view == BarracksView.Barracks)
        {
            character.transcendence++;
            StageManager.Instance.GetCharacter(character.ID)?.UpdateSetData();
        }
        p.Calculation(Goods.GoodsType.BossPoint, -(System.Numerics.BigInteger)step.price);
        game.RefreshGoodsLabels();
        close();
        game.SaveProgress();
    }
}
