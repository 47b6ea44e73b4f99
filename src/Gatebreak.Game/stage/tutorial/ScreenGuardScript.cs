using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>
/// The tutorial's highlight: four dark pictures around a hole over the element a step talks about, an arrow
/// at the hole's top edge and a pointing mark. The pictures are as large as the screen, so moving each one by
/// half the hole's size leaves exactly that hole open.
/// </summary>
public sealed class ScreenGuardScript : Component
{
    public enum Pos { Top = 0, Left = 1, Right = 2, Bottom = 3 }

    /// <summary>The four dark pictures, by <see cref="Pos"/>; each is <see cref="PictureSize"/> large.</summary>
    public readonly GameObject?[] spr = new GameObject?[4];

    public GameObject? goArrow, goPoint;

    /// <summary>The tap area over the whole screen: any tap while the guard shows runs the next step.</summary>
    public UIButton? tapArea;

    /// <summary>Each picture covers the whole design screen.</summary>
    public static readonly Vector2 PictureSize = new(GameConf.ScreenWidth, GameConf.ScreenHeight);

    /// <summary>The hole last set, for the screen check and the tests.</summary>
    public TutorialHighlight hole { get; private set; }

    /// <summary>Moves the guard to <paramref name="pos"/> and opens a hole of <paramref name="size"/> there.</summary>
    public void Set(Vector2 pos, Vector2 size, bool isPoint, bool isArrow)
    {
        gameObject.SetActive(true);
        gameObject.localPosition = new Vector3(pos, 0f);
        hole = new TutorialHighlight(pos.X, pos.Y, size.X, size.Y);
        bool open = size.X > 0 && size.Y > 0;
        Place(Pos.Top, new Vector2(0f, (size.Y + PictureSize.Y) * 0.5f), new Vector2(PictureSize.X * 3f, PictureSize.Y), true);
        Place(Pos.Bottom, new Vector2(0f, -(size.Y + PictureSize.Y) * 0.5f), new Vector2(PictureSize.X * 3f, PictureSize.Y), true);
        Place(Pos.Left, new Vector2(-(size.X + PictureSize.X) * 0.5f, 0f), new Vector2(PictureSize.X, size.Y), open);
        Place(Pos.Right, new Vector2((size.X + PictureSize.X) * 0.5f, 0f), new Vector2(PictureSize.X, size.Y), open);
        if (goArrow != null)
        {
            goArrow.SetActive(isArrow);
            goArrow.localPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        }
        goPoint?.SetActive(isPoint);
        // the tap area covers the screen wherever the hole is
        if (tapArea != null) tapArea.gameObject.localPosition = new Vector3(-pos, 0f);
    }

    /// <summary>How far apart the places along the hole's top edge are that the arrow tries, in design units.</summary>
    public const float ArrowSlideStep = 12f;

    /// <summary>
    /// The arrow stands on the hole's top edge; where it would cover a text of the window under it (a tab just
    /// below the window's title has the title's last letters above it), it slides along that edge, nearest place
    /// first, to one that covers none, its tip within the hole's width. Where every place would, it stays centred.
    /// </summary>
    public void KeepArrowOffText(List<UILabel> texts)
    {
        if (goArrow is not { activeSelf: true } || goArrow.GetComponentInChildren<GuardArrow>() is not GuardArrow arrow) return;
        float reach = hole.width * 0.5f;
        for (int k = 0; k * ArrowSlideStep <= reach; k++)
        {
            for (int side = k == 0 ? 1 : -1; side <= 1; side += 2)
            {
                goArrow.localPosition = new Vector3(side * k * ArrowSlideStep, hole.height * 0.5f, 0f);
                if (!CoversText(arrow, texts)) return;
            }
        }
        goArrow.localPosition = new Vector3(0f, hole.height * 0.5f, 0f);
    }

    private bool CoversText(UIWidget arrow, List<UILabel> texts)
    {
        RectF at = TutorialTargets.RectIn(arrow, gameObject);
        foreach (UILabel text in texts)
        {
            if (!text.gameObject.activeInHierarchy || !text.enabled || text.printedPieces.Count == 0) continue;
            if (!at.Intersect(TutorialTargets.RectIn(text, gameObject)).isEmpty) return true;
        }
        return false;
    }

    public void SetTapHandler(Action onTap) => tapArea?.onClick.Add(onTap);

    /// <summary>The whole screen darkened, no hole, no arrow.</summary>
    public void SetDefault()
    {
        Set(Vector2.Zero, Vector2.Zero, false, false);
        gameObject.localPosition = Vector3.Zero;
    }

    /// <summary>Resizes a picture; the prefab gives each picture a <see cref="IGuardPicture"/> to do it.</summary>
    private void Place(Pos which, Vector2 at, Vector2 size, bool shown)
    {
        if (spr[(int)which] is not GameObject picture) return;
        picture.SetActive(shown);
        picture.localPosition = new Vector3(at, 0f);
        picture.GetComponent<IGuardPicture>()?.Resize(size);
    }
}

/// <summary>A dark picture of the guard that can take a new size.</summary>
public interface IGuardPicture
{
    void Resize(Vector2 size);
}
