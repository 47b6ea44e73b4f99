using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Sheet;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Modes;

/// <summary>
/// A character's figure for a card: its own battle rig standing in its idle pose, facing right, scaled so its
/// body fills the card's face from its feet. One picture per character, made on first use.
/// </summary>
public static class CardFigureArt
{
    /// <summary>The figure's name in the UI atlas, added there on first use.</summary>
    public static string SpriteName(int characterIndex)
    {
        string name = "figure_" + characterIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SpriteAtlas atlas = Atlases.Get(Ui.UiAtlas.Name);
        if (!atlas.Contains(name)) atlas.Add(name, Of(characterIndex));
        return name;
    }

    private static SpriteArt Of(int characterIndex)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        var poser = new RigPoser(UnitLooks.Build(row));
        Vector2 body = UnitLooks.BodySize(row);
        return new ProceduralSprite(new Vector2(120f, 120f), (c, r, t) =>
        {
            float scale = MathF.Min(r.height * 0.82f / body.Y, r.width * 0.9f / body.X);
            c.PushAlpha(t.a);
            poser.At(GameConf.idleAnimation, 0.25f).Draw(c, new Vector2(r.center.X, r.y + r.height * 0.08f), scale);
            c.PopAlpha();
        });
    }
}
