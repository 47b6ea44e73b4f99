using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// One roster slot of the barracks tab: the character's portrait, name, grade stars and level, and the button
/// that buys its next level with gold. An empty slot shows only its caption.
/// </summary>
public sealed class BarracksItemScript : Component, IListButtonItem
{
    /// <summary>Caption of an empty slot and word of the level label.</summary>
    public const int EmptySlotText = 10015;
    public const int LevelWordText = 10010;
    public const int MaxLevelText = 10017;

    public static readonly Color AffordableFace = new(0.2f, 0.55f, 0.25f);
    public static readonly Color ShortFace = new(0.35f, 0.35f, 0.35f);

    public int _slotIndex;

    /// <summary>The roster character in this slot, or nothing for an empty slot.</summary>
    public UserBarrack? character;

    public GameObject goBody = null!;
    public UISprite sprPortrait = null!;
    public UILabel labelName = null!, labelLevel = null!, labelStars = null!, labelEmpty = null!;
    public UIButton levelUpButton = null!;
    public UISprite sprButtonFace = null!;
    public UILabel labelIncrement = null!, labelCost = null!;

    public int itemIndex => _slotIndex;

    /// <summary>0 while the row shows a roster slot, the only state this row has.</summary>
    public int useState => 0;

    private static PlayerData Player => GameManager.Instance.playerData;

    /// <summary>Shows roster entry <paramref name="slotIndex"/>, or the empty slot when the roster is shorter.</summary>
    public void Init(int slotIndex)
    {
        _slotIndex = slotIndex;
        List<UserBarrack> roster = Player.barracksList;
        character = slotIndex < roster.Count ? roster[slotIndex] : null;
        goBody.SetActive(character != null);
        labelEmpty.gameObject.SetActive(character == null);
        labelEmpty.text = UIUtility.Get_Table_UI_String(EmptySlotText);
        if (character == null) return;
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(character.characterIdx);
        labelName.text = row == null ? "" : TableManager.Get<Table_BARRACKS_STRING>(row.text_Name)?.Localized()?.text ?? "";
        labelStars.text = new string('*', Math.Max(character.grade, 0));
        sprPortrait.color = PortraitTint(character.characterIdx);
        UpdateButtonState();
    }

    /// <summary>The level, the price of the next level and whether the gold reaches it.</summary>
    public void UpdateButtonState()
    {
        if (character == null) return;
        string levelWord = UIUtility.Get_Table_UI_String(LevelWordText);
        labelLevel.text = levelWord + "." + character.lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BigInteger? price = CharacterLevelUp.NextLevelPrice(Player, character);
        if (price is not BigInteger cost)
        {
            labelIncrement.text = UIUtility.Get_Table_UI_String(MaxLevelText);
            labelCost.text = "";
            levelUpButton.isEnabled = false;
            sprButtonFace.color = ShortFace;
            return;
        }
        labelIncrement.text = "+1 " + levelWord;
        labelCost.text = cost.ToDisplayString(3);
        // The button stays tappable while gold is short: the tap checks the gold again, since it can arrive
        // before the next periodic refresh.
        bool affordable = Player.gold >= cost;
        levelUpButton.isEnabled = true;
        sprButtonFace.color = affordable ? AffordableFace : ShortFace;
    }

    /// <summary>The level-up button: one level for gold (a refusal sound when the gold is short), then the row shows the new level and price.</summary>
    public void ButtonClick()
    {
        if (character == null) return;
        if (!CharacterLevelUp.Buy(Player, character)) SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose3, 1f);
        UpdateButtonState();
    }

    /// <summary>A portrait colour of its own for each character, so the rows tell apart at a glance.</summary>
    private static Color PortraitTint(int characterIndex)
    {
        int h = (characterIndex / 10) * 2654435 & 0xFFFFFF;
        return new Color(0.35f + (h & 0xFF) / 510f, 0.35f + ((h >> 8) & 0xFF) / 510f, 0.35f + ((h >> 16) & 0xFF) / 510f);
    }
}
