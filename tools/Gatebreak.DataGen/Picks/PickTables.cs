using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Picks;

/// <summary>
/// The chance tables of the character find, the gacha and the artifact find. Every roster character and
/// every artifact is a row (in index order). Higher pick kinds move the chances towards higher grades:
/// the character find uses kinds 0–4 (4 is the special sixth offer), the shop's summons kinds 5 and 6; the
/// artifact find uses kinds 0–5 (how many of the player's maxed artifacts lent their luck).
/// </summary>
public static class PickTables
{
    public const int RareSummon = 5;
    public const int HeroSummon = 6;

    //                               -   g1    g2    g3    g4    g5    g6
    private static readonly int[][] CharacterShares =
    {
        new[] { 0, 7000, 2500, 500, 0, 0, 0 },
        new[] { 0, 4500, 3500, 1600, 400, 0, 0 },
        new[] { 0, 2000, 3500, 3000, 1200, 300, 0 },
        new[] { 0, 500, 2500, 3500, 2500, 800, 200 },
        new[] { 0, 0, 1000, 3000, 3500, 1900, 600 },
        new[] { 0, 0, 0, 6000, 3500, 500, 0 },   // rare summon
        new[] { 0, 0, 0, 0, 7000, 2500, 500 },   // hero summon
    };

    private static readonly int[][] ArtifactShares =
    {
        new[] { 0, 6000, 3000, 1000, 0, 0, 0 },
        new[] { 0, 3500, 3500, 2300, 700, 0, 0 },
        new[] { 0, 1500, 3000, 3500, 1600, 400, 0 },
        new[] { 0, 0, 2000, 3500, 3000, 1200, 300 },
        new[] { 0, 0, 0, 2500, 4000, 2700, 800 },
        new[] { 0, 0, 0, 0, 3500, 4500, 2000 },
    };

    public static void Build(TableSet set)
    {
        var characters = set.Rows<Table_BARRACKS>().Where(r => r.tribe > 0).OrderBy(r => r.index).ToList();
        var ranges = PickRanges.Build(characters.Select(c => c.grade).ToList(), CharacterShares);
        for (int i = 0; i < characters.Count; i++)
            set.Add(new Table_SOLDIER_PICK
            {
                index = characters[i].index,
                code_Name = characters[i].code_Name,
                pick_Group = ranges[i].Select(r => new Table_PICK_TYPE { rate_Min = r.min, rate_Max = r.max }).ToList(),
            });

        var artifacts = set.Rows<Table_ARTIFACT_DATA>().OrderBy(r => r.index).ToList();
        var artifactRanges = PickRanges.Build(artifacts.Select(a => a.grade).ToList(), ArtifactShares);
        for (int i = 0; i < artifacts.Count; i++)
            set.Add(new Table_ARTIFACT_PICK
            {
                index = artifacts[i].index,
                code_Name = artifacts[i].code_Name,
                artifact_Pick_Group = artifactRanges[i].Select(r => new Table_ARTIFACT_PICK_TYPE { rate_Min = r.min, rate_Max = r.max }).ToList(),
            });
    }
}
