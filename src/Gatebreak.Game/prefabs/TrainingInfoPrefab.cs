/*
 * Registers the training window's builder, which creates three overlapping pages and one OK button
 * and hands their parts to TrainingInfoScript. The script's arrays are filled by its own enums,
 * GoTap for pages and Label for texts, so a new page or text needs its enum entry and a slot in
 * the array. Register also registers the slot prefab, which CandidateList instantiates by path
 * while the window is built.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_TrainingInfo": the training window. The list of characters that may train, or one
/// character with the question (start with its time, or cancel), or the character beside its evolved form;
/// and the OK button.
/// </summary>
public static class TrainingInfoPrefab
{
    public const string Path = TrainingInfoScript.Path;

    public static readonly Vector2 Size = new(1500f, 860f);
    public static readonly Vector2 ViewSize = new(230f, 230f);

    public static void Register()
    {
        TrainingSlotPrefab.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var info = root.AddComponent<TrainingInfoScript>();
        WindowFrame frame = Ui.Window(root, Size, "");
        info.label[(int)TrainingInfoScript.Label.Title] = frame.title;
        GameObject body = frame.body;
        Vector2 box = Ui.SizeOf(body);
        // Leaves 130 at the bottom for the OK button: its height of 100 and a gap of 30.
        var content = new Vector2(box.X, box.Y - 130f);

        // The three pages take the same area at the body's top, and Build leaves them all active.
        // Showing one means hiding the other two through goInfo.
        GameObject normal = Ui.Row(body, "Normal", content, Place.Top(), 50f);
        info.goInfo[(int)TrainingInfoScript.GoTap.Normal] = normal;
        (info.bis[0], info.bisName[0]) = View(normal, "bis0");
        info.label[(int)TrainingInfoScript.Label.Info] = Ui.Text(normal, "labelInfo", TextStyle.Body, Place.Center, 700f, wrap: true);

        GameObject evolution = Ui.Box(body, "Evolution", content, Place.Top());
        info.goInfo[(int)TrainingInfoScript.GoTap.Evolution] = evolution;
        // As high as the boxes View makes, 230 + 50 = 280. Two views of 230, the arrow's 100 and
        // two gaps of 40 take 640 across. The character before evolving has its own fields, since
        // bis[0] belongs to the Normal page; bis[1] is the evolved form.
        GameObject pair = Ui.Row(evolution, "Pair", new Vector2(content.X, ViewSize.Y + 50f), Place.Top(20f), 40f);
        (info.evolutionFrom, info.evolutionFromName) = View(pair, "From");
        Ui.Text(pair, "labelArrow", TextStyle.Title, Place.Center, 100f).text = "▶";
        (info.bis[1], info.bisName[1]) = View(pair, "bis1");
        info.label[(int)TrainingInfoScript.Label.EvolutionInfo] = Ui.Text(evolution, "labelEvolutionInfo", TextStyle.Heading, Place.Bottom(40f), content.X - 40f, wrap: true);

        GameObject list = Ui.Box(body, "EvolutionList", content, Place.Top());
        info.goInfo[(int)TrainingInfoScript.GoTap.EvolutionList] = list;
        info.label[(int)TrainingInfoScript.Label.ListInfo] = Ui.Text(list, "labelListInfo", TextStyle.Heading, Place.Top(10f));
        Vector2 cell = TrainingSlotPrefab.Size;
        var view = new Vector2(content.X - 40f, cell.Y + 20f);
        // The plate is 20 larger than the view each way, so a border of 10 shows around the list.
        Ui.Plate(list, "ListBack", view + new Vector2(20f, 20f), Place.Center);
        GameObject spot = Ui.Box(list, "Candidates", view, Place.Center);
        info.candidateList = CandidateList(spot, view, cell);

        ButtonParts ok = Ui.Button(body, "buttonOK", new Vector2(340f, 100f), ButtonLook.Orange, Place.Bottom());
        // The one OK button serves all three pages, so ClickOKButton has to tell from the script's
        // state what is being confirmed.
        ok.button.onClick.Add(info.ClickOKButton);
        info.goOK = ok.gameObject;
        info.label[(int)TrainingInfoScript.Label.OK] = ok.caption;
    }

    /// <summary>
    /// Makes a card face with its name under it and returns both for the caller to store. The box
    /// is 50 higher than the face to hold the name, whose width of 270 may reach 20 past the box on
    /// each side.
    /// </summary>
    private static (CharacterCardFace face, UILabel name) View(GameObject parent, string name)
    {
        GameObject box = Ui.Box(parent, name, ViewSize + new Vector2(0f, 50f), Place.Center);
        CharacterCardFace face = CardFaceView.Build(box, ViewSize, Place.Top());
        UILabel label = Ui.Text(box, "labelName", TextStyle.Caption, Place.Bottom(), ViewSize.X + 40f);
        return (face, label);
    }

    /// <summary>The candidates scroll sideways; at most ten rows serve the whole list.</summary>
    private static UIScrollList CandidateList(GameObject spot, Vector2 size, Vector2 cell)
    {
        GameObject go = Ui.Box(spot, "CandidateList", size, Place.Center);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.clipSize = size;
        // One above the windows' depth, so the list's own panel is drawn over the window that
        // holds it.
        panel.depth = Stage.ScreenDepth.Windows + 1;
        UIScrollList list = go.AddComponent<UIScrollList>();
        list.vertical = false;
        // The step from one row to the next: the slot's width plus a gap of 10.
        list.itemSize = cell.X + 10f;
        for (int i = 0; i < TrainingInfoScript.MaxRows; i++)
        {
            // The rows are made once, as children of the list's object, and nothing here fills
            // them with a character. Without the slot prefab's registration there would be no row
            // to instantiate.
            Resources.Instantiate(go.World, TrainingSlotPrefab.Path, go);
        }
        return list;
    }
}
