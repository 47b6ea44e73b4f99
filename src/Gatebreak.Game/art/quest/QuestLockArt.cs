using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Quest;

/// <summary>
/// The two padlocks of the quest rows, drawn light so the row's tint colours them: closed (the quest cannot be
/// opened yet) and with its shackle swung open (the quest can be opened now).
/// </summary>
internal static class QuestLockArt
{
    public const float Size = 96f;

    private static readonly Color Body = new(0.96f, 0.96f, 0.96f);
    private static readonly Color BodyShade = new(0.70f, 0.70f, 0.70f);
    private static readonly Color Hole = new(0.18f, 0.18f, 0.18f);

    public static SpriteArt Closed() => new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
    {
        var p = new IconPen(c, r, t);
        p.Arc(0f, 0.22f, 0.36f, 0f, 180f, 0.14f, BodyShade);
        p.Line(-0.36f, 0.22f, -0.36f, 0f, 0.14f, BodyShade);
        p.Line(0.36f, 0.22f, 0.36f, 0f, 0.14f, BodyShade);
        Padlock(p);
    });

    public static SpriteArt Open() => new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
    {
        var p = new IconPen(c, r, t);
        // The shackle swung up and to the left: one leg still in the body, the other free.
        p.Arc(-0.36f, 0.46f, 0.36f, 0f, 180f, 0.14f, BodyShade);
        p.Line(0f, 0.46f, 0f, 0.1f, 0.14f, BodyShade);
        p.Line(-0.72f, 0.46f, -0.72f, 0.3f, 0.14f, BodyShade);
        Padlock(p);
    });

    private static void Padlock(IconPen p)
    {
        p.Round(0.03f, -0.42f, 1.2f, 0.96f, 0.2f, new Color(0f, 0f, 0f, 0.35f));
        p.Round(0f, -0.36f, 1.2f, 0.96f, 0.2f, BodyShade);
        p.Round(0f, -0.32f, 1.08f, 0.84f, 0.16f, Body);
        p.Circle(0f, -0.26f, 0.12f, Hole);
        p.Poly(Hole, -0.06f, -0.3f, 0.06f, -0.3f, 0.09f, -0.58f, -0.09f, -0.58f);
    }
}
