/*
 * Registers three builders, each run on a new object when its path is asked for. The stars and the
 * HP bar are skeletons made through CharacterPrefabs.Skeleton, the bar with its own script added;
 * the return count is a plate and a label handed to its script.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Screens.Kit;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>Marks that belong to a unit: the transcendence stars, the HP bar and a fallen ally's return count.</summary>
public static class CharacterMarkPrefabs
{
    public static void Register()
    {
        EngineResources.RegisterPrefab(CharacterBase.TranscendenceMarkPath, go => CharacterPrefabs.Skeleton(go, FieldLooks.Transcendence()));
        EngineResources.RegisterPrefab(HpViewManager.Path, go =>
        {
            CharacterPrefabs.Skeleton(go, FieldLooks.HpBar());
            go.AddComponent<HpViewScript>();
        });
        EngineResources.RegisterPrefab(RevivalCountdownScript.Path, go =>
        {
            var countdown = go.AddComponent<RevivalCountdownScript>();
            countdown.marker = Ui.Plate(go, "GroundMarker", RevivalCountdownScript.MarkerSize, Place.Center);
            // Limited to the marker's width, so the two sizes change together.
            countdown.label = Ui.Text(go, "labelSeconds", TextStyle.Heading, Place.Center, maxWidth: RevivalCountdownScript.MarkerSize.X);
        });
    }
}
