/*
 * Runs the builder of each table group over one shared TableSet, which collects the rows, and
 * returns it ready to be written.
 */
using Gatebreak.DataGen.Artifacts;
using Gatebreak.DataGen.BattleField;
using Gatebreak.DataGen.Characters;
using Gatebreak.DataGen.Picks;
using Gatebreak.DataGen.Quests;
using Gatebreak.DataGen.Shop;
using Gatebreak.DataGen.Stages;
using Gatebreak.DataGen.Strings;

namespace Gatebreak.DataGen;

/// <summary>The whole shipped data set, built from the balance rules of each table group.</summary>
public static class GameDataSet
{
    public static TableSet Build()
    {
        var set = new TableSet();
        CharacterTables.Build(set);
        ArtifactTables.Build(set);
        // Has to follow the character and artifact builders: it reads their rows back from the
        // set, and with none there PickRanges throws.
        PickTables.Build(set);
        StageTables.Build(set);
        QuestTables.Build(set);
        ShopTables.Build(set);
        BattleFieldTables.Build(set);
        UiStrings.Build(set);
        ConnectionStrings.Build(set);
        TutorialStrings.Build(set);
        TooltipStrings.Build(set);
        return set;
    }
}
