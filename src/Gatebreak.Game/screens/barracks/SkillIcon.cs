/*
 * Draws a passive's icon from plain shapes, without a picture file. Draw asks Kind for the tile
 * colour and sign number of the current ability, paints the rim and tile, then draws the sign in
 * near-white on top. The sign numbers returned by Kind must match the case labels in Draw; a
 * number without a case is drawn as the clock.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// A passive's icon: a tile in the colour of its kind (attack red, life green, defence steel, speed teal,
/// critical gold, gold and quest passives amber, the rest violet) with the kind's sign on it.
/// </summary>
public sealed class SkillIcon : UIWidget
{
    /// <summary>
    /// Held as the table's plain number and cast to GameConf.Ability when drawn; a value Kind does
    /// not list gets the violet clock.
    /// </summary>
    public int ability { get; set; }
    public bool dimmed { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        // The dimming is folded into the tint, and each colour below is multiplied by it, so rim,
        // tile and sign darken together.
        Color t = context.color * (dimmed ? new Color(0.55f, 0.55f, 0.55f) : Color.White);
        (Color tile, int sign) = Kind((GameConf.Ability)ability);
        canvas.FillRoundedRect(r, r.width * 0.2f, UiPalette.PlateEdge * t);
        // Inset by 4 on each side, which leaves the darker shape beneath visible as a rim.
        canvas.FillRoundedRect(new RectF(r.x + 4f, r.y + 4f, r.width - 8f, r.height - 8f), r.width * 0.16f, tile * t);
        Vector2 c = r.center;
        // The signs are sized by s, so they scale with the width: a tile 100 wide gives s = 28,
        // and a sign reaching s each way spans 56.
        float s = r.width * 0.28f;
        Color w = new Color(1f, 1f, 1f, 0.95f) * t;
        switch (sign)
        {
            case 0: // a blade
                // Positive Y points up: the blade runs from lower left to upper right, and the
                // short second line crosses it near the lower end as the guard.
                canvas.DrawLine(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.35f, w);
                canvas.DrawLine(c + new Vector2(-s * 0.6f, s * 0.1f), c + new Vector2(-s * 0.1f, -s * 0.6f), s * 0.3f, w);
                break;
            case 1: // a heart
                canvas.FillCircle(c + new Vector2(-s * 0.45f, s * 0.25f), s * 0.5f, w);
                canvas.FillCircle(c + new Vector2(s * 0.45f, s * 0.25f), s * 0.5f, w);
                // The circles reach out to 0.95 s, so corners at 0.93 s let the triangle run
                // almost flush from the two lobes down to the tip.
                canvas.FillTriangle(c + new Vector2(-s * 0.93f, s * 0.05f), c + new Vector2(s * 0.93f, s * 0.05f), c + new Vector2(0, -s), w);
                break;
            case 2: // a shield
                // The rectangle starts 0.1 s below the centre while the triangle starts at the
                // centre, and this overlap prevents a seam.
                canvas.FillRoundedRect(new RectF(c.X - s * 0.8f, c.Y - s * 0.1f, s * 1.6f, s * 1.0f), s * 0.2f, w);
                canvas.FillTriangle(c + new Vector2(-s * 0.8f, 0), c + new Vector2(s * 0.8f, 0), c + new Vector2(0, -s), w);
                break;
            case 3: // two chevrons
                for (int k = 0; k < 2; k++)
                {
                    // The first chevron spans -0.7 s to 0 and the second 0.1 s to 0.8 s, leaving a
                    // gap of 0.1 s between them.
                    float x = c.X - s * 0.7f + k * s * 0.8f;
                    canvas.FillTriangle(new Vector2(x, c.Y + s * 0.7f), new Vector2(x, c.Y - s * 0.7f), new Vector2(x + s * 0.7f, c.Y), w);
                }
                break;
            case 4: // a spark
                // Four narrow triangles have their bases through the centre, so they overlap there
                // and join into one star.
                canvas.FillTriangle(c + new Vector2(0, s), c + new Vector2(-s * 0.3f, 0), c + new Vector2(s * 0.3f, 0), w);
                canvas.FillTriangle(c + new Vector2(0, -s), c + new Vector2(-s * 0.3f, 0), c + new Vector2(s * 0.3f, 0), w);
                canvas.FillTriangle(c + new Vector2(s, 0), c + new Vector2(0, s * 0.3f), c + new Vector2(0, -s * 0.3f), w);
                canvas.FillTriangle(c + new Vector2(-s, 0), c + new Vector2(0, s * 0.3f), c + new Vector2(0, -s * 0.3f), w);
                break;
            case 5: // a coin
                canvas.FillCircle(c, s, w);
                // Painted in the tile's colour, so the coin looks like a ring with a hole; it must
                // come after the full disc.
                canvas.FillCircle(c, s * 0.6f, tile * t);
                break;
            default: // a clock
                canvas.StrokeCircle(c, s, s * 0.25f, w);
                // Two hands from the centre, the longer one up and the shorter one to the right.
                canvas.DrawLine(c, c + new Vector2(0, s * 0.7f), s * 0.2f, w);
                canvas.DrawLine(c, c + new Vector2(s * 0.5f, 0), s * 0.2f, w);
                break;
        }
    }

    /// <summary>
    /// The colour and sign are chosen together, so abilities in one group look the same; a new sign
    /// number also needs a case in Draw.
    /// </summary>
    private static (Color tile, int sign) Kind(GameConf.Ability a) => a switch
    {
        GameConf.Ability.Att or GameConf.Ability.Motion => (new Color(0.72f, 0.18f, 0.16f), 0),
        GameConf.Ability.Hp => (new Color(0.2f, 0.55f, 0.25f), 1),
        GameConf.Ability.Def or GameConf.Ability.PsDef or GameConf.Ability.MagicDef => (new Color(0.32f, 0.40f, 0.55f), 2),
        GameConf.Ability.AttSpeed or GameConf.Ability.Speed or GameConf.Ability.Range => (new Color(0.12f, 0.52f, 0.55f), 3),
        GameConf.Ability.Critical or GameConf.Ability.CriDamage => (new Color(0.78f, 0.55f, 0.08f), 4),
        GameConf.Ability.QuestGoldIncrease or GameConf.Ability.FieldGoldIncrease or GameConf.Ability.BarracksUpgradeDecrease
            or GameConf.Ability.QuestOpenDecrease or GameConf.Ability.RevivalStoneIncrease => (new Color(0.70f, 0.42f, 0.08f), 5),
        _ => (new Color(0.45f, 0.28f, 0.62f), 6),
    };
}
