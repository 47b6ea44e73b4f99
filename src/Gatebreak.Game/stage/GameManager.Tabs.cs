using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>
/// What a lobby tab does when the tab bar selects it: the quests refresh their buttons, the barracks show the
/// roster or the waiting list by the window's state, the achievements, shop and training refresh their lists.
/// Each tab's own part registers it in <see cref="GameManager.tabContent"/>.
/// </summary>
public interface ILobbyTabContent
{
    void OnTabSelected();
}

public sealed partial class GameManager
{
    public const int TabCount = (int)GameConf.WrapContent.End;

    /// <summary>Height of the selected tab's panel, and of the others (out of view).</summary>
    public const float TabShownY = 0f;
    public const float TabHiddenY = -500f;

    /// <summary>The closed artifact tab's notice: UI text 10168 at this point.</summary>
    public const int ArtifactClosedText = 10168;
    public static readonly Vector3 ArtifactGuardPosition = new(990f, 500f, 0f);

    /// <summary>The artifact tab opens past this stage, or once its tutorial step is done.</summary>
    public const int ArtifactOpenStage = 248;
    public const int ArtifactTutorial = 38;

    /// <summary>
    /// A chosen tab's caption is white with a dark outline on the orange face; the others are dark ink without
    /// an outline on their light faces, so every caption reads at a glance.
    /// </summary>
    public static readonly Color CaptionSelected = Color.White;
    public static readonly Color CaptionUnselected = new(0.16f, 0.14f, 0.12f);
    public const float CaptionOutline = 3f;

    /// <summary>The lobby tab bar, indexed by <see cref="GameConf.WrapContent"/> (filled by the stage screen).</summary>
    public readonly List<UIToggle?> toggleMain = new();

    /// <summary>The scrolling lists of the tabs (filled by the stage screen).</summary>
    public readonly List<UIScrollList?> wrapContent = new();

    /// <summary>The content panel of each tab (filled by the stage screen).</summary>
    public readonly List<GameObject?> goTap = new();

    /// <summary>The notice over the closed artifact tab.</summary>
    public UILabel? goArtifactGuard;

    /// <summary>What each tab refreshes when selected, by tab index (registered by the tabs' own parts).</summary>
    public readonly ILobbyTabContent?[] tabContent = new ILobbyTabContent?[TabCount];

    /// <summary>The items currently filled into each tab's list (filled by the tabs' own parts).</summary>
    public readonly List<GameObject> questItemList = new(), barracksItemList = new(), artifactItemList = new(),
        achieveItemList = new(), shopItemList = new(), trainingItemList = new();

    /// <summary>
    /// Applies the tab bar's selection: the selected tab's panel comes into view and its caption turns white
    /// (the closed artifact tab shows its notice instead), the others move out of view with grey captions.
    /// </summary>
    public void ChangeWrapContent()
    {
        goArtifactGuard?.gameObject.SetActive(false);
        for (int i = 0; i < TabCount && i < toggleMain.Count; i++)
        {
            UIToggle? toggle = toggleMain[i];
            if (toggle == null) continue;
            if (toggle.value) SelectTab(i);
            else
            {
                MoveTab(i, TabHiddenY);
                PaintCaption(i, CaptionUnselected);
            }
        }
        UpdateAchieveTap();
    }

    /// <summary>Selects tab <paramref name="wc"/> alone, then applies the selection.</summary>
    public void ChangeContent(int wc)
    {
        for (int i = 0; i < toggleMain.Count; i++) toggleMain[i]?.Set(i == wc, notify: false);
        ChangeWrapContent();
    }

    public void GotoShopContent() => ChangeContent((int)GameConf.WrapContent.Shop);

    /// <summary>The artifact tab stays locked while both stages are 248 or less and its tutorial step is not done.</summary>
    public bool IsArtifactClose()
    {
        var player = playerData;
        return player.curStage <= ArtifactOpenStage && player.finalStage <= ArtifactOpenStage
            && !player.userPlayer.GetTutorial(ArtifactTutorial);
    }

    /// <summary>Shows or hides the attention dot of a tab; tabs above 4 have none.</summary>
    public void SetPoint(int content, bool active)
    {
        if (content < 0 || content >= PointCount || content >= goPoint.Count) return;
        goPoint[content]?.SetActive(active);
    }

    private void SelectTab(int i)
    {
        if (i == (int)GameConf.WrapContent.Artifact && IsArtifactClose())
        {
            if (goArtifactGuard != null)
            {
                goArtifactGuard.text = UIUtility.Get_Table_UI_String(ArtifactClosedText);
                goArtifactGuard.gameObject.localPosition = ArtifactGuardPosition;
                goArtifactGuard.gameObject.SetActive(true);
            }
            PaintCaption(i, CaptionSelected);
            return;
        }
        tabContent[i]?.OnTabSelected();
        MoveTab(i, TabShownY);
        PaintCaption(i, CaptionSelected);
    }

    private void MoveTab(int i, float y)
    {
        if (i >= goTap.Count || goTap[i] is not GameObject panel) return;
        Vector3 at = panel.localPosition;
        panel.localPosition = new Vector3(at.X, y, at.Z);
    }

    private void PaintCaption(int i, Color color)
    {
        if (i < CaptionCount && i < label_Text.Count && label_Text[i] is UILabel caption) PaintCaption(caption, color == CaptionSelected);
    }

    /// <summary>Gives a tab caption the look of a chosen or an unchosen tab.</summary>
    public static void PaintCaption(UILabel caption, bool selected)
    {
        caption.color = selected ? CaptionSelected : CaptionUnselected;
        caption.outlineColor = Art.Ui.UiPalette.TextOutline;
        caption.outlineWidth = selected ? CaptionOutline : 0f;
    }
}
