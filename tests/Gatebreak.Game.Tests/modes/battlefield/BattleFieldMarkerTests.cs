/*
 * Draws a running battle field fight frame by frame and checks that hit markers keep clear of the
 * gate captions. The case waits for a fighter on each side, holds both under the gate bars while
 * striking them, and records each frame's texts on a canvas of its own. Caption words and marker
 * words are then found by their text and their screen boxes compared.
 */
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>The hit markers of a battle field fight, as drawn over the real fight screen.</summary>
public sealed class BattleFieldMarkerTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("battle-field-fight", "fighting"));

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A unit straight under each gate bar takes a critical blow every few frames for two seconds: no marker word,
    /// while it is still readable, is drawn over a gate bar's caption.
    /// </summary>
    [Fact]
    public void MarkersOfUnitsUnderTheGateBarsStayOffTheirCaptions()
    {
        BattleFieldPanelView view = _w.Shown.GetComponent<BattleFieldPanelView>()!;
        var fighters = new List<CharacterBase>();
        // The fight needs time to send its units out, and a gate does not count as a fighter; the
        // list is filled again at each step until both sides have one.
        _w.StepUntil(() =>
        {
            _w.Game.goCharacterManager.GetComponentsInChildren(fighters);
            return fighters.Any(c => c.isAlly && !c.IsGate) && fighters.Any(c => !c.isAlly && !c.IsGate);
        }, 10);
        CharacterBase ally = fighters.First(c => c.isAlly && !c.IsGate), enemy = fighters.First(c => !c.isAlly && !c.IsGate);
        Table_BARRACKS_ACTIVE blow = TableManager.Get<Table_BARRACKS_ACTIVE>().First().Value;
        float camera = BattleContext.Of(_w.World).host.cameraLocalPosition.X;
        // a caption is drawn word by word
        string[] captionWords = $"{view.allyGate!.text} {view.enemyGate!.text}".Split(' ');
        string[] words = { "MISS", "CRITICAL", "IMMUNE", "DOUBLE" };
        int markersSeen = 0;

        for (int frame = 0; frame < 60; frame++)
        {
            // Placed anew in every frame, because the fight goes on moving the units. The bars
            // stand BarX to the left and right of the camera, so the ally goes to camera - BarX
            // and the enemy to camera + BarX.
            ally.gameObject.localPosition = ally.gameObject.localPosition with { X = camera - BattleFieldStagePrefab.BarX };
            enemy.gameObject.localPosition = enemy.gameObject.localPosition with { X = camera + BattleFieldStagePrefab.BarX };
            // Frames 0, 4, … 56 give 15 rounds of blows on each unit, close enough together for
            // markers to pile up.
            if (frame % 4 == 0)
                foreach (CharacterBase unit in new[] { ally, enemy })
                    unit.BeShot(false, blow, unit == ally ? enemy : ally, 1, true, true);
            _w.Step();

            var canvas = new RecordingCanvas { drawSpriteArt = true };
            _w.World.Service<UIRoot>().Draw(canvas);
            var texts = canvas.OfKind("Text").ToList();
            var captionBoxes = texts.Where(t => captionWords.Contains(t.text)).Select(t => t.screen).ToList();
            // Each caption word must be found exactly once; with a word missing, the overlap check
            // below would pass without having compared it.
            Assert.Equal(captionWords.Length, captionBoxes.Count);
            // A marker fades through its own alpha and its colour's alpha, so their product
            // decides whether it can still be read; fainter ones may cross a caption.
            foreach (var word in texts.Where(t => words.Contains(t.text) && t.alpha * t.color.a >= MarkerStacking.Readable))
            {
                markersSeen++;
                Assert.All(captionBoxes, caption => Assert.True(word.screen.Intersect(caption).isEmpty,
                    $"frame {frame}: {word.text} at {word.screen} lies over a gate caption at {caption}"));
            }
        }
        // Without this the case would pass if no marker had ever been drawn.
        Assert.True(markersSeen > 0, "the blows showed markers");
    }
}
