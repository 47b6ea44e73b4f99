using System.Globalization;
using Gatebreak.Engine;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// What one artifact card shows. Locked and empty slots show only their picture word and, for a locked slot,
/// the jam price of the next slot; every other card shows an artifact with its name, level, grade, abilities
/// and badges.
/// </summary>
public sealed record ArtifactCardView(
    ArtifactRowState state,
    Table_ARTIFACT_DATA? artifact,
    string name,
    string level,
    string abilityNames,
    string abilityValues,
    Color frame,
    int grade,
    bool maxBadge,
    bool setBadge,
    bool shield,
    Goods? price,
    string info)
{
    public const int EmptyText = 10099;

    /// <summary>The card of a row state, artifact and level.</summary>
    /// <param name="owned">For gallery cards: whether the player owns the artifact now.</param>
    public static ArtifactCardView Of(PlayerData player, ArtifactRowState state, int index, int lv, bool owned = true)
    {
        switch (state)
        {
            case ArtifactRowState.Empty:
                return Slot(state, null, UIUtility.Get_Table_UI_String(EmptyText));
            case ArtifactRowState.Lock:
                return Slot(state, ArtifactRules.SlotPrice(player.artifactSlotOpenCnt), "");
        }

        Table_ARTIFACT_DATA? row = TableManager.Get<Table_ARTIFACT_DATA>(index);
        if (row == null)
        {
            Log.Error("[Table_ARTIFACT_DATA] is NULL!!! curIndex : " + index);
            row = TableManager.Get<Table_ARTIFACT_DATA>(ArtifactRules.FallbackArtifact);
            if (row == null) return Slot(ArtifactRowState.Empty, null, "");
        }

        var copy = new UserArtifact(row.index, lv);
        bool max = copy.IsMaxLevel || (state == ArtifactRowState.Find && ArtifactRules.OwnedAtMaxLevel(player, row.index));
        bool ownedValue = ArtifactRules.ShowsOwnedValue(state);
        (string names, string values) = Abilities(player, row, ownedValue);
        string level = state is ArtifactRowState.Use or ArtifactRowState.Wait && lv > 0 ? "+" + lv.ToString(CultureInfo.InvariantCulture) : "";
        return new ArtifactCardView(state, row, ArtifactActions.Name(row.index), level, names, values, FrameColour(row),
            row.grade, max, row.set_Index > 0, state == ArtifactRowState.GalleryView && !owned,
            state == ArtifactRowState.Find ? ArtifactRules.OfferPrice(row.grade) : null, "");
    }

    /// <summary>The short names and values of the artifact's one or two abilities, a line each.</summary>
    public static (string names, string values) Abilities(PlayerData player, Table_ARTIFACT_DATA row, bool owned)
    {
        string names = "", values = "";
        foreach (int passive in row.ability2 > 0 ? new[] { row.ability1, row.ability2 } : new[] { row.ability1 })
        {
            Table_ARTIFACT_PASSIVE? tap = TableManager.Get<Table_ARTIFACT_PASSIVE>(passive);
            if (tap == null) continue;
            var ability = (GameConf.Ability)tap.ability;
            if (names.Length > 0)
            {
                names += "\n";
                values += "\n";
            }
            names += UIUtility.UIPassiveShortString(tap.target_Range, ability);
            values += UIUtility.UIPassiveShortDataString(ability, ArtifactRules.AbilityValue(player, row, passive, owned));
        }
        return (names, values);
    }

    /// <summary>The frame's colour by the first ability's reach: the human, undead and beast tribes, or everyone.</summary>
    public static Color FrameColour(Table_ARTIFACT_DATA row)
    {
        int reach = TableManager.Get<Table_ARTIFACT_PASSIVE>(row.ability1)?.target_Range ?? 0;
        return reach switch
        {
            (int)GameConf.TargetRange.Human => new Color(0.30f, 0.52f, 0.90f),
            (int)GameConf.TargetRange.Undead => new Color(0.56f, 0.36f, 0.78f),
            (int)GameConf.TargetRange.Beast => new Color(0.36f, 0.66f, 0.30f),
            _ => new Color(0.82f, 0.64f, 0.30f),
        };
    }

    /// <summary>The ring colour of a grade (grades 2 to 6 have their own; others the first grade's).</summary>
    public static Color GradeColour(int grade) => grade switch
    {
        2 => GameConf.colorLine2Grade,
        3 => GameConf.colorLine3Grade,
        4 => GameConf.colorLine4Grade,
        5 => GameConf.colorLine5Grade,
        6 => GameConf.colorLine6Grade,
        _ => GameConf.colorLine1Grade,
    };

    private static ArtifactCardView Slot(ArtifactRowState state, Goods? price, string info) =>
        new(state, null, "", "", "", "", GameConf.colorLine1Grade, 0, false, false, false, price, info);
}
