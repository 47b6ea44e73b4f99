using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Portrait;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Art.Portrait;

/// <summary>A card's portrait is the character's own rig, drawn inside the card's picture box. It boots the
/// whole game on the shipped tables, in the game's copy beside the shared queue.</summary>
[Collection(InGameCopy.Name)]
public sealed class CharacterPortraitTests
{
    private static List<DrawCall> Draw(int characterIndex)
    {
        var canvas = new RecordingCanvas { drawSpriteArt = true };
        var portrait = new CharacterPortrait();
        portrait.SetSize(200f, 120f);
        portrait.characterIndex = characterIndex;
        portrait.Draw(canvas, new UIDrawContext(System.Numerics.Matrix3x2.Identity, Engine.Color.White, CanvasStack.Screen));
        return canvas.calls;
    }

    [InCopyFact]
    public void EachCharacterDrawsItsOwnRigWithinThePictureBox()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "roster"));
        int[] characters = TableManager.Get<Table_BARRACKS>().Select(kv => kv.Value)
            .Where(r => r.tribe > 0).Select(r => r.index).Take(2).ToArray();
        List<DrawCall> first = Draw(characters[0]), second = Draw(characters[1]);

        Assert.True(first.Count > 20, $"only {first.Count} shapes");
        var box = new RectF(-100f, -60f, 200f, 120f);
        Assert.All(first, c =>
        {
            if (!box.Contains(c.screen.center)) Assert.Fail($"{c.kind} at {c.screen}");
        });
        Assert.NotEqual(first.Select(c => (c.kind, c.color)), second.Select(c => (c.kind, c.color)));
        Assert.Empty(Draw(0)); // an empty slot draws its own mark
    }
}
