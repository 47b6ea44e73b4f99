using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>What <see cref="Ui.Window"/> built: the plate, the box for the content under the title, the title and the close button.</summary>
public sealed record WindowFrame(GameObject root, GameObject plate, GameObject body, UILabel title, UIButton close);

/// <summary>What <see cref="Ui.Button"/> built: the tap area, its face and its caption.</summary>
public sealed record ButtonParts(GameObject gameObject, UIButton button, UISprite face, UILabel caption);
