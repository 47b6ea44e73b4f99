using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>One member place of a set in the detail: the member's artifact and whether it shows dimmed.</summary>
public readonly record struct SetMemberView(int index, bool dimmed);

/// <summary>One set ability line: its heading ("2-piece bonus (set of 3)"), the ability's sentence, and whether it is lit.</summary>
public readonly record struct SetLineView(string head, string ability, bool lit);

/// <summary>
/// What the artifact detail shows: the ability sentences, the set with its members and lines, and the button
/// (unequip, equip, buy with its price, or none for a look from the gallery or an information view).
/// </summary>
public sealed record ArtifactDetailView(
    ArtifactDetailMode mode,
    string[] abilities,
    string setName,
    SetMemberView[] members,
    SetLineView[] setLines,
    string button,
    Goods? price)
{
    public const int SetLineText = 10129;
    public const int UnequipText = 10130;
    public const int EquipText = 10131;
    public const int BuyText = 10023;

    /// <param name="from">The card the detail was opened from. A copy of the player's own (equipped or waiting)
    /// reads its level's values, as its card does; offers and looks read the first level's. A waiting one's
    /// button equips for nothing.</param>
    public static ArtifactDetailView Of(PlayerData player, Table_ARTIFACT_DATA row, ArtifactRowState from)
    {
        ArtifactDetailMode mode = ArtifactRules.DetailMode(from);
        bool owned = ArtifactRules.ShowsOwnedValue(from), fromWaiting = from == ArtifactRowState.Wait;
        var abilities = new List<string>();
        foreach (int passive in row.ability2 > 0 ? new[] { row.ability1, row.ability2 } : new[] { row.ability1 })
            if (TableManager.Get<Table_ARTIFACT_PASSIVE>(passive) is Table_ARTIFACT_PASSIVE tap)
                abilities.Add(UIUtility.UIPassiveString(tap.target_Range, (GameConf.Ability)tap.ability,
                    ArtifactRules.AbilityValue(player, row, passive, owned)));

        string setName = "";
        var members = new List<SetMemberView>();
        var lines = new List<SetLineView>();
        if (row.set_Index > 0 && TableManager.Get<Table_ARTIFACT_SET_DATA>(row.set_Index) is Table_ARTIFACT_SET_DATA set)
        {
            setName = TableManager.Get<Table_ARTIFACT_STRING>(set.text_Name)?.Localized() ?? "";
            foreach (int member in ArtifactRules.Members(set))
                if (member != 0) members.Add(new SetMemberView(member, ArtifactRules.MemberDimmed(mode, player.GetArtifactData(member) != null)));
            int equipped = mode == ArtifactDetailMode.None ? 0 : ArtifactRules.EquippedMembers(player, set);
            int size = ArtifactRules.SetSize(set);
            foreach (int step in ArtifactRules.SetSteps)
            {
                int passive = ArtifactRules.SetAbility(set, step);
                if (passive == 0 || TableManager.Get<Table_ARTIFACT_PASSIVE>(passive) is not Table_ARTIFACT_PASSIVE tap) continue;
                string head = UIUtility.UIString(UIUtility.Get_Table_UI_String(SetLineText), step, size);
                string ability = UIUtility.UIPassiveString(tap.target_Range, (GameConf.Ability)tap.ability, tap.DefaultData(row.grade));
                lines.Add(new SetLineView(head, ability, ArtifactRules.SetLineLit(mode, equipped, step)));
            }
        }

        (string button, Goods? price) = mode switch
        {
            ArtifactDetailMode.Sell => (UIUtility.Get_Table_UI_String(UnequipText), (Goods?)null),
            ArtifactDetailMode.Buy when fromWaiting => (UIUtility.Get_Table_UI_String(EquipText), null),
            ArtifactDetailMode.Buy => (UIUtility.Get_Table_UI_String(BuyText), ArtifactRules.OfferPrice(row.grade)),
            _ => ("", null),
        };
        return new ArtifactDetailView(mode, abilities.ToArray(), setName, members.ToArray(), lines.ToArray(), button, price);
    }
}
