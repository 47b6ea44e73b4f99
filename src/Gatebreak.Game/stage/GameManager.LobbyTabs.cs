using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    /// <summary>Number of lobby tabs with a caption, and of those with an attention dot.</summary>
    public const int CaptionCount = 6;
    public const int PointCount = 5;

    /// <summary>UI text of the first tab caption; tab i shows 10002 + i.</summary>
    public const int FirstCaptionText = 10002;

    /// <summary>The tab captions of tabs 0…5 (filled in by the stage screen).</summary>
    public readonly List<UILabel?> label_Text = new();

    /// <summary>The attention dots of tabs 0…4 (filled in by the stage screen).</summary>
    public readonly List<GameObject?> goPoint = new();

    /// <summary>
    /// The tab captions take UI texts 10002 + i, and each attention dot starts hidden. The dot stays where the
    /// stage screen put it, in its tab's corner that no caption reaches in any language.
    /// </summary>
    private void WireLobbyTabs()
    {
        for (int i = 0; i < CaptionCount && i < label_Text.Count; i++)
        {
            UILabel? caption = label_Text[i];
            if (caption == null) continue;
            string text = UIUtility.Get_Table_UI_String(FirstCaptionText + i);
            if (text.Length > 0) caption.text = text;
            if (i >= PointCount || i >= goPoint.Count || goPoint[i] == null) continue;
            goPoint[i]!.SetActive(false);
        }
    }
}
