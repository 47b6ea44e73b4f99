using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>One settings entry: its badge, title, the e-mail line of the contact entry, and the button that shows its state.</summary>
public sealed class SettingItemScript : Component
{
    public UISprite sprIcon = null!;
    public UILabel labelTitle = null!, labelMail = null!;
    public ButtonParts button = null!;

    public SettingEntry state { get; private set; }

    /// <summary>Run after a tap changed something every entry may show (the language, the notation).</summary>
    public Action? tapped { get; set; }

    public void Init(SettingEntry entry)
    {
        state = entry;
        Refresh();
    }

    public void Refresh()
    {
        SettingView view = SettingsRules.View(state);
        labelTitle.text = view.title;
        labelMail.text = view.mail;
        // A card has one line above its button, and the contact entry's address needs all of it: the address
        // stands on that line and the entry's title ("Contact") on its button, which is what the tap does.
        bool mail = view.mail.Length > 0;
        labelMail.gameObject.SetActive(mail);
        labelTitle.gameObject.SetActive(!mail);
        button.caption.text = mail ? view.title : view.status;
        sprIcon.spriteName = Icon(state);
    }

    public void SettingItemButtonClick()
    {
        SettingsActions.Tap(state);
        Refresh();
        tapped?.Invoke();
    }

    public static string Icon(SettingEntry entry) => entry switch
    {
        SettingEntry.Google => ItemAtlas.Profile,
        SettingEntry.Facebook => ItemAtlas.Facebook,
        SettingEntry.BGM => SoundManager.Instance.IsPlayBGM ? ItemAtlas.SoundOn : ItemAtlas.SoundOff,
        SettingEntry.SFX => SoundManager.Instance.IsPlaySFX ? ItemAtlas.SoundOn : ItemAtlas.SoundOff,
        SettingEntry.Credit => ItemAtlas.Credit,
        SettingEntry.EMail => ItemAtlas.Mail,
        SettingEntry.GoogleAchieve => ItemAtlas.Trophy,
        SettingEntry.Announce => ItemAtlas.Chat,
        SettingEntry.Language => ItemAtlas.Globe,
        SettingEntry.ExportSave or SettingEntry.ImportSave => ItemAtlas.Profile,
        SettingEntry.Statistics => ItemAtlas.Trophy,
        SettingEntry.Keys => ItemAtlas.Chat,
        _ => ItemAtlas.Numbers,
    };
}
