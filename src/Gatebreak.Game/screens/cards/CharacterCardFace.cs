using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Cards;

/// <summary>
/// The face of a character card: the plate in the colour of the character's attribute, its grade stars up to
/// the top grade its evolutions reach, and its transcendence mark.
/// </summary>
public sealed class CharacterCardFace : Component
{
    public UISprite? plate;
    public UILabel? stars, transcendence;

    public static readonly Color[] AttributePlate =
    {
        new(0.35f, 0.35f, 0.38f), new(0.16f, 0.42f, 0.78f), new(0.78f, 0.25f, 0.16f), new(0.22f, 0.6f, 0.26f), new(0.42f, 0.24f, 0.6f),
    };

    public void Show(int characterIndex, int transcendenceLevel, int topGrade)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        int attribute = Math.Clamp(row?.attribute ?? 0, 0, AttributePlate.Length - 1);
        if (plate != null) plate.color = AttributePlate[attribute];
        int grade = row?.grade ?? 0;
        if (stars != null) stars.text = new string('★', Math.Max(grade, 0)) + new string('☆', Math.Max(topGrade - grade, 0));
        if (transcendence != null) transcendence.text = transcendenceLevel > 0 ? "+" + transcendenceLevel : "";
    }
}
