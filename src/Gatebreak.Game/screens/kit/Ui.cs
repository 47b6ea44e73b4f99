using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// The vocabulary screens are built with. Sizes and insets are design units; every piece stands in its
/// parent's box by a <see cref="Place"/> (a parent without a box is the whole design screen, so a place there is
/// a screen anchor with insets), or is placed by the parent's <see cref="UiLayout"/> when it has one. Pieces draw
/// in the order they are built.
/// </summary>
public static class Ui
{
    public const float WindowPadding = 40f;
    public const float TitleBand = 110f;
    public const float CloseSize = 88f;

    /// <summary>The paths, from a window's root, of what its plate shows: the body under the title band, the
    /// title and the close button.</summary>
    public const string PlateName = "Plate", BodyName = "Body", TitleName = "labelTitle", CloseName = "buttonClose";
    public static readonly string[] WindowPartPaths =
        { PlateName + "/" + BodyName, PlateName + "/" + TitleName, PlateName + "/" + CloseName };

    /// <summary>The smallest tap area any button gets.</summary>
    public const float MinTap = 88f;

    /// <summary>
    /// A window on <paramref name="root"/>: a dim over the screen that takes the taps meant for what lies under
    /// it, the framed plate, the title and a close button in the plate's top-right corner that closes the
    /// root's <see cref="LobbyWindow"/>. The body box is the plate below the title, inside the padding.
    /// </summary>
    public static WindowFrame Window(GameObject root, Vector2 size, string titleText, int depth = ScreenDepth.Windows)
    {
        root.AddComponent<UIPanel>().depth = depth;
        GameObject dim = Child(root, "Dim");
        Sprite(dim, UiAtlas.Dim, new Vector2(DesignScreen.Width + 600f, DesignScreen.Height + 400f), UiPalette.Dim);
        dim.AddComponent<UICollider>();

        GameObject plate = Child(root, PlateName);
        Sprite(plate, UiAtlas.WindowPlate, size, sliced: true);
        UILabel title = Text(plate, TitleName, TextStyle.Title, Place.Top(34f), size.X - 2 * (CloseSize + WindowPadding));
        title.text = titleText;

        var bodySize = new Vector2(size.X - 2 * WindowPadding, size.Y - TitleBand - WindowPadding);
        GameObject body = Box(plate, BodyName, bodySize, Place.Bottom(WindowPadding));

        GameObject close = Child(plate, CloseName);
        Sprite(close, UiAtlas.CloseButton, new Vector2(CloseSize, CloseSize));
        Position(close, new Vector2(CloseSize, CloseSize), Place.TopRight(18f, 18f));
        UIButton closeButton = close.AddComponent<UIButton>();
        closeButton.onClick.Add(() => root.GetComponent<LobbyWindow>()?.CloseByButton());
        return new WindowFrame(root, plate, body, title, closeButton);
    }

    /// <summary>An empty box of the given size: a place for other pieces.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 size, Place place)
    {
        GameObject go = Child(parent, name);
        go.AddComponent<UIWidget>().SetSize(size.X, size.Y);
        Position(go, size, place);
        return go;
    }

    /// <summary>A box with a background: the dark inset panel (default), the window plate or the card frame.</summary>
    public static UISprite Plate(GameObject parent, string name, Vector2 size, Place place, string sprite = UiAtlas.CostPanel, Color? color = null)
    {
        GameObject go = Child(parent, name);
        UISprite s = Sprite(go, sprite, size, color, sliced: true);
        Position(go, size, place);
        return s;
    }

    /// <summary>
    /// A plate that hides what lies under it on purpose (the veil over a locked field's card): drawn after
    /// what it covers, and left out of the screen check's search for covered texts.
    /// </summary>
    public static UISprite Veil(GameObject parent, string name, Vector2 size, Place place, Color color)
    {
        UISprite s = Plate(parent, name, size, place, UiAtlas.CostPanel, color);
        s.gameObject.AddComponent<UiVeil>();
        return s;
    }

    /// <summary>A picture of the UI atlas (or another atlas) at the given size.</summary>
    public static UISprite Image(GameObject parent, string name, string sprite, Vector2 size, Place place, Color? color = null, string atlas = UiAtlas.Name)
    {
        GameObject go = Child(parent, name);
        UISprite s = Sprite(go, sprite, size, color);
        s.atlas = atlas;
        Position(go, size, place);
        return s;
    }

    /// <summary>
    /// A text in one of the styles. It shrinks (never below <see cref="TextStyles.MinSize"/>) to stay within
    /// <paramref name="maxWidth"/>, by default the parent box's width less the insets; with
    /// <paramref name="wrap"/> it breaks onto more lines instead. Aligned to the side of its place.
    /// </summary>
    public static UILabel Text(GameObject parent, string name, TextStyle style, Place place, float? maxWidth = null, bool wrap = false)
    {
        GameObject go = Child(parent, name);
        UILabel label = go.AddComponent<UILabel>();
        TextStyles.Apply(label, style);
        Vector2 f = place.fraction;
        label.pivot = f;
        label.alignment = f.X < 0.25f ? UILabel.Alignment.Left : f.X > 0.75f ? UILabel.Alignment.Right : UILabel.Alignment.Center;
        float width = maxWidth ?? DefaultTextWidth(parent, place);
        if (width > 0f)
        {
            label.maxWidth = width;
            label.overflow = wrap ? UILabel.Overflow.Wrap : UILabel.Overflow.Shrink;
        }
        if (Layout(parent) is UiLayout layout) layout.Arrange();
        else go.localPosition = new Vector3(place.PointIn(RectOf(parent)), 0f);
        return label;
    }

    /// <summary>A button in one of the looks with a caption that shrinks to fit its face; at least 88 × 88 to tap.</summary>
    public static ButtonParts Button(GameObject parent, string name, Vector2 size, ButtonLook look, Place place, string caption = "")
    {
        GameObject go = Child(parent, name);
        UISprite face = Sprite(go, UiAtlas.ButtonFace, size, ButtonLooks.FaceOf(look), sliced: true);
        UIButton button = go.AddComponent<UIButton>();
        if (size.X < MinTap || size.Y < MinTap) button.size = Vector2.Max(size, new Vector2(MinTap));
        UILabel label = Text(go, "labelCaption", TextStyle.Body, Place.Center, size.X - 28f);
        label.text = caption;
        Position(go, size, place);
        return new ButtonParts(go, button, face, label);
    }

    /// <summary>
    /// A price button: a caption over the currency icon and amount, painted in its look while the player can pay
    /// and grey with the amount in red while not (<see cref="PriceButton.Show"/>).
    /// </summary>
    public static PriceButton Price(GameObject parent, string name, Vector2 size, ButtonLook look, Place place)
    {
        ButtonParts parts = Button(parent, name, size, look, place);
        PriceButton price = parts.gameObject.AddComponent<PriceButton>();
        price.Build(parts, look, size);
        return price;
    }

    /// <summary>A box whose children stand left to right, <paramref name="gap"/> apart, centred as a group (or from the left edge).</summary>
    public static GameObject Row(GameObject parent, string name, Vector2 size, Place place, float gap, bool fromStart = false) =>
        Stack(parent, name, size, place, UiLayout.Mode.Row, gap, fromStart);

    /// <summary>A box whose children stand top to bottom, <paramref name="gap"/> apart, centred as a group (or from the top edge).</summary>
    public static GameObject Column(GameObject parent, string name, Vector2 size, Place place, float gap, bool fromStart = false) =>
        Stack(parent, name, size, place, UiLayout.Mode.Column, gap, fromStart);

    /// <summary>A box of fixed cells, <paramref name="columns"/> to a row, filled from the top left.</summary>
    public static GameObject Grid(GameObject parent, string name, Vector2 size, Place place, Vector2 cell, int columns, Vector2 gap)
    {
        GameObject go = Stack(parent, name, size, place, UiLayout.Mode.Grid, 0f, fromStart: true);
        UiLayout layout = go.GetComponent<UiLayout>()!;
        layout.cell = cell;
        layout.columns = columns;
        layout.gridGap = gap;
        return go;
    }

    /// <summary>Puts an object of the given size at its place in its parent's box (or leaves it to the parent's layout).</summary>
    public static void Position(GameObject go, Vector2 size, Place place)
    {
        GameObject? parent = go.parent;
        if (parent != null && Layout(parent) is UiLayout layout)
        {
            layout.Arrange();
            return;
        }
        go.localPosition = new Vector3(place.CenterIn(RectOf(parent), size), go.localPosition.Z);
    }

    /// <summary>The box of an object in its own units: its widget's rectangle, or the design screen.</summary>
    public static RectF RectOf(GameObject? go)
    {
        UIWidget? w = go?.GetComponent<UIWidget>();
        if (w != null && w is not UILabel) return w.localRect;
        return RectF.FromCenter(Vector2.Zero, new Vector2(DesignScreen.Width, DesignScreen.Height));
    }

    /// <summary>The size of an object's box (its widget's size).</summary>
    public static Vector2 SizeOf(GameObject go) => go.GetComponent<UIWidget>()?.size ?? Vector2.Zero;

    /// <summary>A bare child object at the parent's origin, for a widget of its own (a portrait, a mark).</summary>
    public static GameObject Child(GameObject parent, string name) => parent.World.CreateObject(name, parent);

    /// <summary>A sprite of the UI atlas on an object that has no widget yet (sliced: fixed edges, any size).</summary>
    public static UISprite Sprite(GameObject go, string sprite, Vector2 size, Color? color = null, bool sliced = false)
    {
        UISprite s = go.AddComponent<UISprite>();
        s.atlas = UiAtlas.Name;
        s.spriteName = sprite;
        s.type = sliced ? UISprite.Type.Sliced : UISprite.Type.Simple;
        s.SetSize(size.X, size.Y);
        if (color is Color c) s.color = c;
        return s;
    }

    private static GameObject Stack(GameObject parent, string name, Vector2 size, Place place, UiLayout.Mode mode, float gap, bool fromStart)
    {
        GameObject go = Box(parent, name, size, place);
        UiLayout layout = go.AddComponent<UiLayout>();
        layout.mode = mode;
        layout.gap = gap;
        layout.fromStart = fromStart;
        return go;
    }

    private static UiLayout? Layout(GameObject parent) => parent.GetComponent<UiLayout>();

    private static float DefaultTextWidth(GameObject parent, Place place)
    {
        if (parent.GetComponent<UIWidget>() is not UIWidget w || w is UILabel) return 0f;
        return MathF.Max(0f, w.size.X - 2f * MathF.Abs(place.inset.X));
    }
}
