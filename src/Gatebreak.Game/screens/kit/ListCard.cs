using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// A card of a sideways tab list (an artifact, a shop offer, a settings entry): its prefab path, its size and the
/// cell it takes in the list, the framed plate it is built on, and its pictures and texts, which draw from the
/// item atlas and keep a margin from the card's sides. The prefab registers with both atlases it draws from.
/// </summary>
public sealed class ListCard
{
    /// <summary>Between two cards of a list.</summary>
    public const float Gap = 12f;

    /// <summary>Between a text line and the card's side.</summary>
    public const float TextMargin = 10f;

    private readonly Action<GameObject> _build;

    /// <param name="build">Builds the card on its prefab root, starting with <see cref="Plate"/>.</param>
    public ListCard(string path, Vector2 size, Action<GameObject> build)
    {
        this.path = path;
        this.size = size;
        _build = build;
    }

    public string path { get; }
    public Vector2 size { get; }

    /// <summary>Cell length in a list: the card and the gap to the next.</summary>
    public float cellWidth => size.X + Gap;

    public void Register()
    {
        UiAtlas.Register();
        ItemAtlas.Register();
        Resources.RegisterPrefab(path, _build);
    }

    /// <summary>The card's framed plate at the root's centre, in a tint or the frame's own colour.</summary>
    public UISprite Plate(GameObject root, Color? tint = null) => Ui.Plate(root, "Card", size, Place.Center, UiAtlas.CardFrame, tint);

    /// <summary>A square picture of the item atlas (the sprite is set when the card is filled).</summary>
    public static UISprite Picture(GameObject parent, string name, float side, Place place) =>
        Ui.Image(parent, name, "", new Vector2(side, side), place, atlas: ItemAtlas.Name);

    /// <summary>A text line across the card, within the margin of both sides.</summary>
    public UILabel Line(GameObject parent, string name, TextStyle style, Place place, bool wrap = false) =>
        Ui.Text(parent, name, style, place, size.X - 2f * TextMargin, wrap);
}
