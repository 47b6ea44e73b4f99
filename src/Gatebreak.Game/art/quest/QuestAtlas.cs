using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Art.Quest;

/// <summary>
/// The quest pictures, added to the UI atlas: "icon_quest_1" … "icon_quest_30", the two padlocks and the
/// quest row's chrome.
/// </summary>
public static class QuestAtlas
{
    public const string Name = UiAtlas.Name;

    public const string IconPrefix = "icon_quest_";
    public const string LockOpen = "icon_lock_open";
    public const string Lock = "icon_lock_2";
    public const string Card = "quest_card";
    public const string Face = "quest_face";
    public const string BarTrough = "quest_bar_trough";
    public const string BarFill = "quest_bar_fill";
    public const string IconFrame = "quest_icon_frame";

    /// <summary>Adds the pictures once; later calls find them there. A padlock another screen added first is kept.</summary>
    public static void Register()
    {
        UiAtlas.Register();
        SpriteAtlas atlas = Atlases.Get(Name);
        if (atlas.Contains(Card)) return;
        for (int q = 0; q < QuestIconArt.Count; q++) atlas.Add(IconPrefix + (q + 1), QuestIconArt.Icon(q));
        if (!atlas.Contains(LockOpen)) atlas.Add(LockOpen, QuestLockArt.Open());
        if (!atlas.Contains(Lock)) atlas.Add(Lock, QuestLockArt.Closed());
        atlas.Add(Card, QuestRowArt.Card());
        atlas.Add(Face, QuestRowArt.Face());
        atlas.Add(BarTrough, QuestRowArt.BarTrough());
        atlas.Add(BarFill, QuestRowArt.BarFill());
        atlas.Add(IconFrame, QuestRowArt.IconFrame());
    }
}
