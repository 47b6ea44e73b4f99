using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Sprites;

/// <summary>
/// The HP bar under a unit: a dark frame and a fill for each side (green for the player's units, red for
/// the enemy's), drawn full; the bar widget fills it horizontally by the hit-point ratio.
/// </summary>
public static class HpBarSprites
{
    public const string Back = "hp_bar_back";
    public const string FillAlly = "hp_bar_fill";
    public const string FillEnemy = "hp_bar_fill_enemy";
    public const float Width = 96f, Height = 14f;

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Add(Back, Native((canvas, tint) =>
        {
            canvas.FillRoundedRect(new RectF(0f, 0f, Width, Height), Height * 0.5f, BattlePalette.Ink * tint);
            canvas.FillRoundedRect(new RectF(2f, 2f, Width - 4f, Height - 4f), Height * 0.5f - 2f, BattlePalette.Hex("3a3450") * tint);
        }));
        atlas.Add(FillAlly, Fill(BattlePalette.Hex("9af576"), BattlePalette.Hex("3fae3a")));
        atlas.Add(FillEnemy, Fill(BattlePalette.Hex("ff8a78"), BattlePalette.Hex("c9302c")));
    }

    private static ProceduralSprite Fill(Color light, Color deep) => Native((canvas, tint) =>
    {
        canvas.FillRoundedRect(new RectF(2f, 2f, Width - 4f, Height - 4f), Height * 0.5f - 2f, deep * tint);
        canvas.FillRoundedRect(new RectF(5f, Height * 0.5f, Width - 10f, Height * 0.25f), Height * 0.12f, light * tint);
    });

    /// <summary>Drawn in the bar's own units, so its round ends stay round at any width it is shown.</summary>
    private static ProceduralSprite Native(Action<ICanvas, Color> draw) =>
        new(new Vector2(Width, Height), (canvas, dest, tint) =>
        {
            canvas.PushTransform(Matrix3x2.CreateScale(dest.width / Width, dest.height / Height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
            draw(canvas, tint);
            canvas.PopTransform();
        });
}
