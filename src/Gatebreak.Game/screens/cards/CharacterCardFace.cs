using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Cards;

/// <summary>
/// The face of a character card: the plate in the colour of the character's attribute, its attribute and tribe
/// figure, its badges, its grade stars up to the top grade its evolutions reach, and its transcendence mark.
/// </summary>
public sealed class CharacterCardFace : Component
{
    public UISprite? plate, figure, sprAttribute, sprTribe;
    public UILabel? stars, transcendence;

    /// <summary>The dim over the figure (a card shows it while no copy is left).</summary>
    public GameObject? veil;

    /// <summary>Plate colours by attribute: none, water, fire, nature, dark.</summary>
    public static readonly Color[] AttributePlate =
    {
        new(0.30f, 0.31f, 0.36f), new(0.14f, 0.30f, 0.55f), new(0.55f, 0.20f, 0.14f), new(0.17f, 0.42f, 0.21f), new(0.32f, 0.19f, 0.45f),
    };

    public void Show(int characterIndex, int transcendenceLevel, int topGrade)
    {
        Table_BARRACKS? row = characterIndex > 0 ? TableManager.Get<Table_BARRACKS>(characterIndex) : null;
        int attribute = Math.Clamp(row?.attribute ?? 0, 0, AttributePlate.Length - 1);
        if (plate != null) plate.color = AttributePlate[attribute];
        if (figure != null) figure.spriteName = row == null ? "" : CardFigureArt.SpriteName(characterIndex);
        Badge(sprAttribute, UIUtility.AttributeSprite(attribute));
        Badge(sprTribe, row is { tribe: >= 1 and <= 3 } ? ModeAtlas.TribeIcon(row.tribe) : "");
        int grade = row?.grade ?? 0;
        if (stars != null) stars.text = new string('★', Math.Max(grade, 0)) + new string('☆', Math.Max(topGrade - grade, 0));
        if (transcendence != null) transcendence.text = transcendenceLevel > 0 ? "+" + transcendenceLevel : "";
    }

    private static void Badge(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.spriteName = name;
        sprite.gameObject.SetActive(name.Length > 0);
    }
}
