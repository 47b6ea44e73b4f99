using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>Marks a plate built by <see cref="Ui.Veil"/>: it covers what lies under it on purpose.</summary>
public sealed class UiVeil : Component
{
}
