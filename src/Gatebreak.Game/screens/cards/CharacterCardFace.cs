using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Art.Portrait;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Cards;

/// <summary>
/// The face of a character card: the character's portrait on its plate, its attribute and tribe badges, its
/// grade stars up to the top grade its evolutions reach, and its transcendence mark.
/// </summary>
public sealed class CharacterCardFace : Component
{
    public UISprite? plate, sprAttribute, sprTribe;

    /// <summary>The character's own look, standing in the card.</summary>
    public CharacterPortrait? portrait;
    public UILabel? stars, transcendence;

    /// <summary>The dim over the figure (a card shows it while no copy is left).</summary>
    public GameObject? veil;

    public void Show(int characterIndex, int transcendenceLevel, int topGrade)
    {
        Table_BARRACKS? row = characterIndex > 0 ? TableManager.Get<Table_BARRACKS>(characterIndex) : null;
        int attribute = row?.attribute ?? 0;
        if (portrait != null) portrait.characterIndex = row == null ? 0 : characterIndex;
        Badge(sprAttribute, UIUtility.AttributeSprite(attribute));
        Badge(sprTribe, row is { tribe: >= 1 and <= 3 } ? ModeAtlas.TribeIcon(row.tribe) : "");
        int grade = row?.grade ?? 0;
        if (stars != null) stars.text = UIUtility.GradeStarText(grade, topGrade);
        if (transcendence != null) transcendence.text = transcendenceLevel > 0 ? "+" + transcendenceLevel : "";
    }

    private static void Badge(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.spriteName = name;
        sprite.gameObject.SetActive(name.Length > 0);
    }
}
