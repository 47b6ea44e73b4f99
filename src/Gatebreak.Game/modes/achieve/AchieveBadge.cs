/*
 * Draws the round badge of an achievement row from plain canvas shapes, with no picture file
 * behind it. Draw lays down an outline disc, a darkened ground and a bright ring, then switches on
 * the kind to put one light mark in the middle. Accent supplies the kind's colour and
 * BadgeColor.Darker derives the ground from it, so one colour per kind sets both.
 * AchieveItemScript.Init sets the kind when a row is filled.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Modes.Achieve;

/// <summary>
/// The picture of an achievement row: a round badge in the kind's colour with a simple mark of what is
/// counted (a rising arrow for revivals, a flag for the best stage, a gem for stones, a helmet for
/// characters, a cup for artifacts, a coin for the bonus box, a crown for bosses, crossed blades for fields).
/// </summary>
public sealed class AchieveBadge : UIWidget
{
    /// <summary>
    /// Read afresh at each Draw, so a row object reused for another kind only has to change this
    /// field.
    /// </summary>
    public GameConf.Achieve kind;

    public AchieveBadge() => SetSize(96f, 96f);

    /// <summary>
    /// The last arm serves the battle field and also any value without an arm of its own, matching
    /// the default mark in Draw.
    /// </summary>
    private static Color Accent(GameConf.Achieve kind) => kind switch
    {
        GameConf.Achieve.RevivalCnt => new Color(0.36f, 0.78f, 0.72f),
        GameConf.Achieve.FinalStage => new Color(0.86f, 0.42f, 0.30f),
        GameConf.Achieve.RevivalTotal => new Color(0.40f, 0.86f, 0.84f),
        GameConf.Achieve.BarracksTotal => new Color(0.45f, 0.55f, 0.90f),
        GameConf.Achieve.ArtifactTotal => new Color(0.80f, 0.55f, 0.90f),
        GameConf.Achieve.GoblinClick => new Color(0.95f, 0.75f, 0.25f),
        GameConf.Achieve.InstanceBoss => new Color(0.90f, 0.30f, 0.35f),
        _ => new Color(0.60f, 0.70f, 0.40f),
    };

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        // Every size below derives from the width alone: at the 96 set in the constructor the
        // radius is 48, the ground 44 and the ring's radius 40.
        RectF r = localRect;
        Vector2 c = r.center;
        float radius = r.width * 0.5f;
        // The context's colour multiplies every layer, so a tint or fade reaches the whole badge
        // evenly; a new shape must be multiplied by it too.
        Color t = context.color;
        canvas.FillCircle(c, radius, UiPalette.TextOutline * t);
        canvas.FillCircle(c, radius - 4f, Accent(kind).Darker() * t);
        canvas.StrokeCircle(c, radius - 8f, 3f, Accent(kind) * t);
        Color ink = new Color(1f, 0.97f, 0.9f) * t;
        // The marks' unit, a quarter of the width: 24 at 96. Marks stay within about 1.4 units of
        // the centre, inside the ring.
        float u = radius * 0.5f;
        switch (kind)
        {
            case GameConf.Achieve.RevivalCnt:
                // Positive y points up: the head rises from the centre to 1.1 units, and the
                // shaft's rectangle starts one unit below and ends at the head's base.
                canvas.FillTriangle(c + new Vector2(0, u * 1.1f), c + new Vector2(-u * 0.9f, 0), c + new Vector2(u * 0.9f, 0), ink);
                canvas.FillRect(new RectF(c.X - u * 0.3f, c.Y - u, u * 0.6f, u), ink);
                break;
            case GameConf.Achieve.FinalStage:
                // The pole spans x from -0.7 to -0.52 units, so the cloth, which starts at -0.52,
                // touches its right edge.
                canvas.FillRect(new RectF(c.X - u * 0.7f, c.Y - u, u * 0.18f, u * 2f), ink);
                canvas.FillTriangle(c + new Vector2(-u * 0.52f, u), c + new Vector2(-u * 0.52f, 0), c + new Vector2(u, u * 0.5f), ink);
                break;
            case GameConf.Achieve.RevivalTotal:
                canvas.FillConvexPolygon(new[] { c + new Vector2(0, -u), c + new Vector2(u, u * 0.2f), c + new Vector2(u * 0.5f, u * 0.7f),
                    c + new Vector2(-u * 0.5f, u * 0.7f), c + new Vector2(-u, u * 0.2f) }, ink);
                break;
            case GameConf.Achieve.BarracksTotal:
                canvas.FillEllipse(c + new Vector2(0, u * 0.1f), new Vector2(u * 0.8f, u * 0.75f), ink);
                canvas.FillRect(new RectF(c.X - u * 0.9f, c.Y - u * 0.5f, u * 1.8f, u * 0.35f), ink);
                break;
            case GameConf.Achieve.ArtifactTotal:
                canvas.FillTriangle(c + new Vector2(-u * 0.8f, u * 0.8f), c + new Vector2(u * 0.8f, u * 0.8f), c + new Vector2(0, -u * 0.1f), ink);
                canvas.FillRect(new RectF(c.X - u * 0.12f, c.Y - u * 0.7f, u * 0.24f, u * 0.7f), ink);
                canvas.FillRect(new RectF(c.X - u * 0.5f, c.Y - u * 0.9f, u, u * 0.25f), ink);
                break;
            case GameConf.Achieve.GoblinClick:
                canvas.FillCircle(c, u * 0.85f, ink);
                // Drawn after the light disc and in the ring's colour, which leaves a light rim
                // 0.35 units wide.
                canvas.FillCircle(c, u * 0.5f, Accent(kind) * t);
                break;
            case GameConf.Achieve.InstanceBoss:
                canvas.FillConvexPolygon(new[] { c + new Vector2(-u, -u * 0.6f), c + new Vector2(u, -u * 0.6f), c + new Vector2(u, u * 0.7f),
                    c + new Vector2(0, 0), c + new Vector2(-u, u * 0.7f) }, ink);
                break;
            default:
                canvas.DrawLine(c + new Vector2(-u, -u), c + new Vector2(u, u), u * 0.3f, ink);
                canvas.DrawLine(c + new Vector2(u, -u), c + new Vector2(-u, u), u * 0.3f, ink);
                break;
        }
    }
}

/// <summary>
/// Alpha is kept, so the ground fades together with the ring; a red of 0.90 becomes 0.495.
/// </summary>
internal static class BadgeColor
{
    /// <summary>The colour at a little over half its brightness: the badge's ground under its brighter mark.</summary>
    public static Color Darker(this Color c) => new(c.r * 0.55f, c.g * 0.55f, c.b * 0.55f, c.a);
}
