/*
 * Builds a character's face in a box of the caller's size and returns the CharacterCardFace
 * holding its parts. Plate, portrait, veil, badges and texts are added in drawing order, so moving
 * a step changes what covers what. The character itself is not set here.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Art.Portrait;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>The character face shared by the compact cards, the training rows and the reward displays.</summary>
public static class CardFaceView
{
    public static readonly Color StarColor = new(1f, 0.84f, 0.25f);

    public static CharacterCardFace Build(GameObject parent, Vector2 size, Place place)
    {
        GameObject box = Ui.Box(parent, "Face", size, place);
        var face = box.AddComponent<CharacterCardFace>();
        face.plate = Ui.Plate(box, "Plate", size, Place.Center, UiAtlas.CardFrame, new Color(0.16f, 0.17f, 0.22f));
        // A face of 190 by 164 gets a picture of 174 by 124; raised 34 to clear the star line, it
        // leaves 6 free at the top.
        var pictureSize = new Vector2(size.X - 16f, size.Y - 40f);
        face.portrait = Ui.Child(box, "Portrait").AddComponent<CharacterPortrait>();
        face.portrait.SetSize(pictureSize.X, pictureSize.Y);
        Ui.Position(face.portrait.gameObject, pictureSize, Place.Bottom(34f));
        // the veil of a character none of whose copies are left dims the figure, not its badges and stars
        face.veil = Ui.Plate(box, "Veil", size, Place.Center, UiAtlas.CardFrame, new Color(0f, 0f, 0f, 0.6f)).gameObject;
        // Starts hidden. MiniCardPrefab hands this same object to its card as the NotEnoughPeople
        // part.
        face.veil.SetActive(false);
        // Badges stay at 48 from a face width of 160 up; a width of 120 gives 36.
        float badge = MathF.Min(48f, size.X * 0.3f);
        face.sprAttribute = Ui.Image(box, "sprAttribute", "", new Vector2(badge, badge), Place.TopLeft(8f, 8f));
        face.sprTribe = Ui.Image(box, "sprTribe", "", new Vector2(badge, badge), Place.TopRight(8f, 8f));
        face.stars = Ui.Text(box, "labelStars", TextStyle.Small, Place.Bottom(10f));
        face.stars.color = StarColor;
        face.transcendence = Ui.Text(box, "labelTranscendence", TextStyle.Caption, Place.Center);
        return face;
    }
}
