using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Gallery;

/// <summary>
/// The gallery: every character of a tribe, or every artifact, in rows of cards; what the player owns now shows
/// in full, the rest darkened. A character opens its detail as a look; an artifact its detail without a button.
/// </summary>
public sealed class GalleryWindow : LobbyWindow
{
    public const string Path = "Prefab/UI/Prefab_Gallery";
    public const int TitleText = 10309;
    public static readonly int[] TabTitles = { 10103, 10104, 10106, 10004 };
    public const int PerRow = 6;

    public ButtonParts[] toggleMain = null!;
    public UIScrollList grid = null!;

    private List<Table_BARRACKS> _characters = new();
    private List<Table_ARTIFACT_DATA> _artifacts = new();

    public override WindowKind kind => WindowKind.Other;
    public override bool nearStop => true;

    public GalleryPage page { get; private set; }

    /// <summary>What the player owns, gathered when the gallery opens.</summary>
    public HashSet<int> galleryViewList { get; private set; } = new();

    public static GalleryWindow? Open() =>
        GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, Path)?.GetComponent<GalleryWindow>();

    protected override void Start()
    {
        galleryViewList = GalleryRules.Owned(GameManager.Instance.playerData);
        for (int i = 0; i < toggleMain.Length; i++) toggleMain[i].caption.text = UIUtility.Get_Table_UI_String(TabTitles[i]);
        ChangeWrapContent(GalleryPage.HumanTap);
    }

    public void ChangeWrapContent(GalleryPage shown)
    {
        page = shown;
        PageButtons.Show(toggleMain, (int)shown);
        bool artifacts = shown == GalleryPage.ArtifactTap;
        _characters = artifacts ? new() : GalleryRules.Characters(shown);
        _artifacts = artifacts ? GalleryRules.Artifacts() : new();
        int count = artifacts ? _artifacts.Count : _characters.Count;
        grid.itemCount = (count + PerRow - 1) / PerRow;
        grid.ScrollTo(0);
        grid.Refresh();
    }

    /// <summary>Fills one row of cards: characters of the tribe, or artifacts, from position row × 6.</summary>
    public void FillRow(GameObject row, int wrapIndex, int rowIndex)
    {
        if (row.GetComponent<GalleryRowParts>() is not GalleryRowParts parts) return;
        bool artifacts = page == GalleryPage.ArtifactTap;
        for (int k = 0; k < PerRow; k++)
        {
            int at = rowIndex * PerRow + k;
            BarracksItemScript character = parts.characters[k];
            ArtifactItemScript artifact = parts.artifacts[k];
            bool showCharacter = !artifacts && at < _characters.Count;
            bool showArtifact = artifacts && at < _artifacts.Count;
            character.gameObject.SetActive(showCharacter);
            artifact.gameObject.SetActive(showArtifact);
            if (showCharacter)
            {
                int index = _characters[at].index;
                character.Init(BarracksItemScript.State.GalleryView, index, -1, at, 0);
                character.portrait.silhouette = !galleryViewList.Contains(index);
            }
            if (showArtifact)
            {
                int index = _artifacts[at].index;
                artifact.owned = galleryViewList.Contains(index);
                artifact.Init(ArtifactRowState.GalleryView, index, 1);
            }
        }
    }
}

/// <summary>The cards of one gallery row: six character cards and six artifact cards, one set shown at a time.</summary>
public sealed class GalleryRowParts : Component
{
    public BarracksItemScript[] characters = null!;
    public ArtifactItemScript[] artifacts = null!;
}
