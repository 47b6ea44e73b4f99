using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Modes;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BarracksCharacterMini": the compact character card of the battle field. The face with its
/// badges and stars, the name under it, the count in a corner, the "not enough" veil, the selected frame, a
/// hit-point bar for the fight, and the empty slot's look.
/// </summary>
public static class MiniCardPrefab
{
    public const string Path = BattleFieldScript.MiniCardPath;

    public static readonly Vector2 Size = new(190f, 236f);

    /// <summary>The band under the face for the name, two lines when it is long.</summary>
    public const float NameBand = 72f;

    /// <summary>The name's size: the band holds two lines of it clear of the face.</summary>
    public const float NameSize = 22f;

    public static readonly Color HpFill = new(0.3f, 0.85f, 0.35f);
    public static readonly Color Selected = new(1f, 0.82f, 0.25f);

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        UiAtlas.Register();
        ModeAtlas.Register();
        var card = root.AddComponent<BarracksItemMiniScript>();
        root.AddComponent<UIWidget>().SetSize(Size.X, Size.Y);

        GameObject active = Ui.Box(root, "Active", Size, Place.Center);
        card.go[(int)BarracksItemMiniScript.eBody.Active] = active;
        Ui.Plate(active, "Back", Size, Place.Center, UiAtlas.CostPanel, new Color(0.16f, 0.17f, 0.22f));
        card.face = CardFaceView.Build(active, new Vector2(Size.X, Size.Y - NameBand), Place.Top());
        UILabel name = Ui.Text(active, "labelName", TextStyle.Small, Place.Bottom(4f), Size.X - 8f, wrap: true);
        // a little over the smallest size the kit allows, so long names keep to the two lines of their band
        name.fontSize = NameSize;
        card.label[(int)BarracksItemMiniScript.eLabel.Name] = name;

        UISprite selected = Ui.Plate(active, "Selected", Size, Place.Center, UiAtlas.ButtonRim, Selected);
        card.go[(int)BarracksItemMiniScript.eBody.Selected] = selected.gameObject;

        card.go[(int)BarracksItemMiniScript.eBody.NotEnoughPeople] = card.face.veil;

        UISprite count = Ui.Plate(active, "Cnt", new Vector2(56f, 40f), Place.Right(4f, 12f), UiAtlas.CostPanel);
        card.go[(int)BarracksItemMiniScript.eBody.Cnt] = count.gameObject;
        card.label[(int)BarracksItemMiniScript.eLabel.Cnt] = Ui.Text(count.gameObject, "labelCnt", TextStyle.Small, Place.Center);

        GameObject hp = Ui.Box(active, "HP", new Vector2(Size.X - 16f, 16f), Place.Bottom(NameBand + 4f));
        card.go[(int)BarracksItemMiniScript.eBody.HP] = hp;
        Ui.Plate(hp, "Trough", new Vector2(Size.X - 16f, 16f), Place.Center, UiAtlas.Dim, new Color(0.1f, 0.1f, 0.1f, 0.9f));
        UISprite fill = Ui.Image(hp, "sprHP", UiAtlas.Dim, new Vector2(Size.X - 20f, 12f), Place.Center, HpFill);
        fill.type = UISprite.Type.Filled;
        fill.fillDirection = UISprite.FillDirection.Horizontal;
        card.sprHP = fill;
        card.go[(int)BarracksItemMiniScript.eBody.Trancendence] = card.face.transcendence!.gameObject;

        GameObject empty = Ui.Box(root, "DeActive", Size, Place.Center);
        card.go[(int)BarracksItemMiniScript.eBody.DeActive] = empty;
        Ui.Plate(empty, "Slot", Size, Place.Center, UiAtlas.CostPanel);
        card.label[(int)BarracksItemMiniScript.eLabel.Info] = Ui.Text(empty, "labelInfo", TextStyle.Caption, Place.Center, Size.X - 16f, wrap: true);

        card.col = root.AddComponent<UIButton>();
        card.col.onClick.Add(card.ClickButton);
    }
}
