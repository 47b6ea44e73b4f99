using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Screens.Keys;

/// <summary>The "?" overlay: every key of the desktop and what it does, opened and closed with F1.</summary>
public sealed class KeysWindow : LobbyWindow
{
    public const int TitleText = 11800;

    /// <summary>Each line's key and what it does, as UI texts.</summary>
    public static readonly (int key, int does)[] Lines =
    {
        (11801, 11802), (11803, 11804), (11805, 11806), (11807, 11808), (11809, 11810), (11811, 11812),
    };

    public UILabel[] labelKey = System.Array.Empty<UILabel>();
    public UILabel[] labelDoes = System.Array.Empty<UILabel>();

    public override WindowKind kind => WindowKind.Other;

    protected override void Start()
    {
        for (int i = 0; i < Lines.Length; i++)
        {
            labelKey[i].text = UIUtility.Get_Table_UI_String(Lines[i].key);
            labelDoes[i].text = UIUtility.Get_Table_UI_String(Lines[i].does);
        }
    }
}
