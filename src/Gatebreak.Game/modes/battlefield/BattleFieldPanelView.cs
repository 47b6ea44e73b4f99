using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Cards;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>The widgets of the fight's panel, as its prefab builds them; the fight takes them when it starts.</summary>
public sealed class BattleFieldPanelView : Component
{
    public UISprite? allyGateHp, enemyGateHp;
    public UILabel? giveUp, allyGate, enemyGate;
    public UIButton? giveUpButton;
    public GameObject? allyCardPanel, enemyCardPanel;
    public readonly List<BarracksItemMiniScript> allyCards = new(), enemyCards = new();
}
