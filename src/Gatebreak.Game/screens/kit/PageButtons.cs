using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// The buttons that switch a tab or window between its pages: quiet buttons in a row or column, the chosen one
/// orange.
/// </summary>
public static class PageButtons
{
    /// <summary>One button per page in <paramref name="parent"/> (a row or column box); a tap chooses that page.</summary>
    public static ButtonParts[] Build(GameObject parent, int count, Vector2 size, Action<int> choose)
    {
        var buttons = new ButtonParts[count];
        for (int i = 0; i < count; i++)
        {
            int page = i;
            buttons[i] = Ui.Button(parent, "toggle" + i, size, ButtonLook.Neutral, Place.Center);
            buttons[i].button.onClick.Add(() => choose(page));
        }
        return buttons;
    }

    /// <summary>Paints the chosen page's button orange and the others quiet.</summary>
    public static void Show(ButtonParts[] buttons, int chosen)
    {
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].face.color = ButtonLooks.FaceOf(i == chosen ? ButtonLook.Orange : ButtonLook.Neutral);
    }
}
