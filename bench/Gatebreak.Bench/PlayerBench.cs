/*
 * Measures three read-only queries on the player's numbers. Setup builds small game tables in
 * memory, publishes them through the global Resources.Text, then fills one PlayerData with a
 * roster and artifacts that refer to those tables by index. The two buff benchmarks only query
 * that prepared player, so building it and refreshing its buff list stay outside the figures. The
 * level cost benchmark works from constants alone and uses none of the player's state.
 */
using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Bench;

/// <summary>
/// The player's hot queries: one unit's buff total over a full roster (12 characters with every passive
/// unlocked twice, 10 equipped artifacts with set bonuses), and the gold for 1000 levels.
/// </summary>
[MemoryDiagnoser]
public class PlayerBench
{
    private PlayerData _data = null!;
    private int _tribe;
    private int _id;

    [GlobalSetup]
    public void Setup()
    {
        // Passive rows 500 to 515: abilities repeat every 4 rows and target ranges every 5, so no
        // two of the 16 share both. For example p = 6 gives row 506 with Def and range 1.
        var text = new MemoryTextSource();
        var passives = new Dictionary<string, Table_BARRACKS_PASSIVE>();
        GameConf.Ability[] abilities = { GameConf.Ability.Att, GameConf.Ability.Hp, GameConf.Ability.Def, GameConf.Ability.AttSpeed };
        for (int p = 0; p < 16; p++)
            passives[(500 + p).ToString()] = new Table_BARRACKS_PASSIVE
            {
                index = 500 + p,
                ability = (int)abilities[p % 4],
                passive_Target_Range = p % 5,
                value_Arr = new List<int> { 1, 2, 3, 4, 5, 6 },
            };
        var characters = new Dictionary<string, Table_BARRACKS>();
        for (int c = 0; c < GameConf.BarracksCharacterMax; c++)
        {
            var row = new Table_BARRACKS { index = 1000016 + 10 * c, tribe = 1 + c % 3, grade = 6 };
            // Twelve neighbouring passives starting at c and wrapping at 16: c = 11 takes 511 to
            // 515, then 500 to 506. Any such run holds each of the four abilities three times.
            for (int n = 0; n < 12; n++) row.passive_Set.Add(new Table_PASSIVE_DATA { passive = 500 + (n + c) % 16 });
            characters[row.index.ToString()] = row;
        }
        var abilityRows = new Dictionary<string, Table_ARTIFACT_PASSIVE>();
        var artifacts = new Dictionary<string, Table_ARTIFACT_DATA>();
        for (int a = 0; a < GameConf.ArtifactItemMax; a++)
        {
            var ability = new Table_ARTIFACT_PASSIVE { index = 600 + a, ability = (int)abilities[a % 4], target_Range = a % 5 };
            for (int g = 0; g < 6; g++) ability.inc_Set.Add(new Table_INC_DATA { inc_Start = 10, inc_Value = 2 });
            abilityRows[ability.index.ToString()] = ability;
            // The second ability is the next row, and % 10 turns a = 9 back to row 600. That 10
            // has to stay in step with the artifact count, or an artifact would name a row that
            // was not built.
            artifacts[(800 + a).ToString()] = new Table_ARTIFACT_DATA
            {
                index = 800 + a,
                grade = 3,
                ability1 = 600 + a,
                ability2 = 600 + (a + 1) % 10,
                set_Index = a < 6 ? 700 : 0,
            };
        }
        // The set lists 800 to 805, the same six artifacts that carry set_Index 700 above, and its
        // bonuses reuse ability rows 600 to 602.
        var sets = new Dictionary<string, Table_ARTIFACT_SET_DATA>
        {
            ["700"] = new()
            {
                index = 700,
                set_Item_Index1 = 800,
                set_Item_Index2 = 801,
                set_Item_Index3 = 802,
                set_Item_Index4 = 803,
                set_Item_Index5 = 804,
                set_Item_Index6 = 805,
                set_Ability2 = 600,
                set_Ability4 = 601,
                set_Ability6 = 602,
            },
        };
        text.Add("Table/Table_BARRACKS_PASSIVE", JsonSerializer.Serialize(passives))
            .Add("Table/Table_BARRACKS", JsonSerializer.Serialize(characters))
            .Add("Table/Table_ARTIFACT_PASSIVE", JsonSerializer.Serialize(abilityRows))
            .Add("Table/Table_ARTIFACT_DATA", JsonSerializer.Serialize(artifacts))
            .Add("Table/Table_ARTIFACT_SET_DATA", JsonSerializer.Serialize(sets));
        Resources.Text = text;
        _ = new World(new HeadlessPlatform());

        _data = new PlayerData();
        _data.userPlayer.barracksSlot = GameConf.BarracksCharacterMax;
        _data.userPlayer.artifactSlot = GameConf.ArtifactItemMax;
        int id = 0;
        foreach (Table_BARRACKS row in characters.Values)
            _data.barracksDic[++id] = new UserBarrack(1500, id, 1500, row.index, 0);
        foreach (Table_ARTIFACT_DATA row in artifacts.Values) _data.AddArtifact(new UserArtifact(row.index, lv: 5));
        // Runs after the roster and artifacts are in, since the benchmarks never refresh the list
        // themselves.
        _data.RefreshAllBuffList();
        // Tribe and id describe the same unit: id 5 is the row with c = 4, whose tribe is 1 + 4 %
        // 3 = 2. Change them together.
        _tribe = 2;
        _id = 5;
    }

    [Benchmark]
    public int TotalBuffValueOfOneUnit() => _data.GetTotalBuffValue(GameConf.Ability.Att, _tribe, _id);

    [Benchmark]
    public int WholePlayerBuffValue() => _data.GetHaveTotalBuffValue(GameConf.Ability.Att);

    [Benchmark]
    public BigInteger CostOfAThousandLevels() => LevelUpCost.Sum(1, 1000, 0);
}
