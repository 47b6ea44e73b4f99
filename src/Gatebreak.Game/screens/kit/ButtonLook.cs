using Gatebreak.Engine;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>One look per meaning: orange notices and confirmations, blue purchases, red sales, green gold level-ups.</summary>
public enum ButtonLook
{
    Orange,
    Blue,
    Red,
    Green,
    /// <summary>A quiet button: sorting, switching, secondary actions.</summary>
    Neutral,
    /// <summary>What cannot be done now: not enough to pay, a locked choice.</summary>
    Short,
}

public static class ButtonLooks
{
    public static readonly Color Green = new(0.2f, 0.55f, 0.25f);
    public static readonly Color Neutral = new(0.30f, 0.36f, 0.48f);
    public static readonly Color Short = new(0.35f, 0.35f, 0.35f);

    public static Color FaceOf(ButtonLook look) => look switch
    {
        ButtonLook.Orange => GameConf.colorBtnOrange,
        ButtonLook.Blue => GameConf.colorBtnBlue,
        ButtonLook.Red => GameConf.colorBtnRed,
        ButtonLook.Green => Green,
        ButtonLook.Neutral => Neutral,
        _ => Short,
    };
}
