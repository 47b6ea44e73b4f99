using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Sheet;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Portrait;

/// <summary>
/// A character's own look for cards and headers: its battle rig in the first frame of its idle pose, standing on
/// a backdrop in its attribute's colour with a frame in its grade's metal, scaled so the whole body fits.
/// Index 0 draws nothing (empty and locked slots draw their own marks).
/// </summary>
public sealed class CharacterPortrait : UIWidget
{
    private int _characterIndex;
    private Table_BARRACKS? _row;
    private RigPoser? _poser;
    private float _bodyHeight = 1f;

    /// <summary>True to draw the rig in shadow (a character the gallery has not seen).</summary>
    public bool silhouette { get; set; }

    public int characterIndex
    {
        get => _characterIndex;
        set
        {
            if (_characterIndex == value && (_row != null || value == 0)) return;
            _characterIndex = value;
            _row = value > 0 ? TableManager.Get<Table_BARRACKS>(value) : null;
            _poser = _row == null ? null : new RigPoser(UnitLooks.Build(_row)).At(GameConf.idleAnimation, 0f);
            _bodyHeight = _row == null ? 1f : MathF.Max(0.5f, UnitLooks.BodySize(_row).Y);
        }
    }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        if (_row == null || _poser == null) return;
        RectF r = localRect;
        float a = context.color.a;
        float radius = MathF.Min(r.width, r.height) * 0.12f;
        Color accent = BattlePalette.Accent(_row.attribute);
        canvas.FillRoundedRect(r, radius, BattlePalette.GradeMetal(_row.grade).WithAlpha(a));
        RectF inner = new(r.x + 4f, r.y + 4f, r.width - 8f, r.height - 8f);
        canvas.FillGradientVertical(inner, BattlePalette.Light(accent, 0.45f).WithAlpha(a), BattlePalette.Dark(accent, 0.35f).WithAlpha(a));
        canvas.FillEllipse(new Vector2(inner.center.X, inner.y + inner.height * 0.12f), new Vector2(inner.width * 0.3f, inner.height * 0.05f),
            new Color(0f, 0f, 0f, 0.25f * a));
        // The body takes about 80 % of the height, its feet a little above the bottom edge.
        float scale = inner.height * 0.78f / _bodyHeight;
        Vector2 feet = new(inner.center.X, inner.y + inner.height * 0.1f);
        canvas.PushAlpha(a);
        _poser.Draw(canvas, feet, scale);
        canvas.PopAlpha();
        if (silhouette) canvas.FillRoundedRect(inner, radius * 0.8f, new Color(0.05f, 0.05f, 0.07f, 0.85f * a));
    }
}
