/*
 * Builds the row that shows one training slot and registers that builder under the path
 * TrainingScript names. Build lays the character, empty badge, shield and price as overlapping
 * layers on one card, then hands their references to the row's TrainingSlotItem. It sets none of
 * them active or inactive, and fills in only the price text.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_TrainingSlot": a training row. The slot's name on top; the character with the shield over
/// it while it trains (the time left on the shield), or the empty slot's badge, or the lock with its jam price;
/// the slot's state along the bottom.
/// </summary>
public static class TrainingSlotPrefab
{
    public const string Path = TrainingScript.RowPath;

    /// <summary>
    /// TrainingTabPrefab takes the height of its row strip from this, so a change here resizes the
    /// tab's content too.
    /// </summary>
    public static readonly Vector2 Size = new(300f, 290f);
    public static readonly Vector2 FaceSize = new(190f, 168f);

    /// <summary>
    /// Has to run before a row is instantiated by Path; TrainingTabPrefab.Build calls it first.
    /// </summary>
    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        ModeAtlas.Register();
        var row = root.AddComponent<TrainingSlotItem>();
        root.AddComponent<UIWidget>().SetSize(Size.X, Size.Y);
        Ui.Plate(root, "Card", Size, Place.Center);
        row.labelTitle = Ui.Text(root, "labelTitle", TextStyle.Caption, Place.Top(10f));

        // The extra 36 units leave a strip for the name under the face: 168 + 36 = 204 high.
        GameObject character = Ui.Box(root, "goCharacter", new Vector2(Size.X, FaceSize.Y + 36f), Place.Top(44f));
        row.goCharacter = character;
        row.face = CardFaceView.Build(character, FaceSize, Place.Top());
        row.labelName = Ui.Text(character, "labelName", TextStyle.Small, Place.Bottom(), Size.X - 20f);

        GameObject empty = Ui.Box(root, "goEmpty", new Vector2(Size.X, FaceSize.Y), Place.Top(50f));
        row.goEmpty = empty;
        Ui.Image(empty, "sprTraining", ModeAtlas.Training, new Vector2(96f, 96f), Place.Center, new Color(0.75f, 0.78f, 0.85f));

        // Same size and top offset as the face, so it covers the portrait and leaves the name
        // strip clear.
        UISprite shield = Ui.Plate(root, "goShield", new Vector2(FaceSize.X, FaceSize.Y), Place.Top(44f), UiAtlas.CostPanel, new Color(0f, 0f, 0f, 0.5f));
        row.goShield = shield.gameObject;
        row.sprShield = shield;
        row.labelShield = Ui.Text(shield.gameObject, "labelShield", TextStyle.Heading, Place.Center, FaceSize.X - 16f, wrap: true);

        GameObject price = Ui.Row(root, "goPrice", new Vector2(Size.X, 44f), Place.Bottom(48f), 8f);
        row.goPrice = price;
        Ui.Image(price, "sprJam", new Goods(Goods.GoodsType.Jam, 0).GetIconName(), new Vector2(36f, 36f), Place.Center);
        // Written once per build, so a row does not follow a later change of price.
        Ui.Text(price, "labelPrice", TextStyle.Body, Place.Center, Size.X - 80f).text = TrainingRules.SlotPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);

        row.labelLockInfo = Ui.Text(root, "labelLockInfo", TextStyle.Caption, Place.Bottom(10f), Size.X - 20f);

        // Sits on the root, so one handler receives the tap whichever layer is showing.
        UIButton tap = root.AddComponent<UIButton>();
        tap.onClick.Add(row.ButtonTrainingClick);
    }
}
