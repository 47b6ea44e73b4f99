using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Art.Sheet;

/// <summary>One drawing on a sheet: a rig at a moment of an animation, placed in design units.</summary>
public sealed record SheetItem(SkeletonData rig, string? animation, float time, Vector2 at, float scale,
    string? skin = null, bool flip = false, string? caption = null);

/// <summary>
/// A contact sheet of the battle's art over a field backdrop: rigs frozen in poses, each with a small caption. The art tool lays out pages of it and saves them as pictures.
/// </summary>
public sealed class ArtSheet : UIWidget
{
    private readonly List<(SheetItem item, RigPoser poser)> _rigs = new();

    public string title { get; set; } = "";

    public void Add(SheetItem item) => _rigs.Add((item, new RigPoser(item.rig)));

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        canvas.FillGradientVertical(new RectF(-960, -1080 * 0.5f, 1920, 1080), BattlePalette.Hex("8fc6ff"), BattlePalette.Hex("d9f0c9"));
        for (int row = 0; row < 6; row++)
            canvas.FillRect(new RectF(-960, 330 - row * 180 - 14, 1920, 28), BattlePalette.Hex("7fbf5a").WithAlpha(0.55f));
        foreach ((SheetItem item, RigPoser poser) in _rigs)
        {
            canvas.FillEllipse(item.at, new Vector2(40f * item.scale / 60f, 7f), new Color(0, 0, 0, 0.08f));
            poser.At(item.animation, item.time, item.skin, item.flip).Draw(canvas, item.at, item.scale);
            if (item.caption != null) Caption(canvas, item.caption, item.at + new Vector2(0, -10));
        }
        if (title.Length > 0) canvas.DrawText(title, new Vector2(-940, 530), 26f, Color.White, BattlePalette.Ink, 3f);
    }

    private static void Caption(ICanvas canvas, string text, Vector2 topCentre)
    {
        Vector2 size = canvas.metrics.Measure(text, 14f);
        canvas.DrawText(text, new Vector2(topCentre.X - size.X * 0.5f, topCentre.Y), 14f, BattlePalette.Ink, Color.White, 2f);
    }
}
