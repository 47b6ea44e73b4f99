using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// A label that shows one UI text of the table in the player's language. Screens made before the tables are
/// loaded (the stage screen is built at start) set their fixed captions this way: the text fills in as soon as
/// the tables are there.
/// </summary>
public sealed class UiText : Component
{
    public int textIndex { get; set; }

    /// <summary>Gives the label UI text <paramref name="index"/>, now or once the tables are loaded.</summary>
    public static void Set(UILabel label, int index)
    {
        UiText text = label.GetComponent<UiText>() ?? label.gameObject.AddComponent<UiText>();
        text.textIndex = index;
        text.enabled = true;
        text.Fill();
    }

    protected override void Update() => Fill();

    private void Fill()
    {
        if (!TableManager.Instance.loadComplete) return;
        enabled = false;
        if (GetComponent<UILabel>() is UILabel label) label.text = UIUtility.Get_Table_UI_String(textIndex);
    }
}
