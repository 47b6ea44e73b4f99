using System.Globalization;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// A button that asks a price: an optional caption ("+10 Lv.") over the currency icon and the amount in its
/// display form. While the player cannot pay, the face turns grey and the amount red, but the button still
/// takes the tap: the tap checks the purchase again and answers with the refusal.
/// </summary>
public sealed class PriceButton : Component
{
    public static readonly Color NotEnough = new(1f, 0.55f, 0.5f);
    public const float IconSize = 40f;

    private ButtonLook _look;

    public UIButton button { get; private set; } = null!;
    public UISprite face { get; private set; } = null!;
    public UILabel caption { get; private set; } = null!;
    public UISprite icon { get; private set; } = null!;
    public UILabel amount { get; private set; } = null!;
    public GameObject priceRow { get; private set; } = null!;

    /// <summary>True while the price shown is within the player's means.</summary>
    public bool affordable { get; private set; } = true;

    internal void Build(ButtonParts parts, ButtonLook look, Vector2 size)
    {
        _look = look;
        button = parts.button;
        face = parts.face;
        caption = parts.caption;
        caption.pivot = new Vector2(0.5f, 0.5f);
        caption.gameObject.localPosition = new Vector3(0f, size.Y * 0.22f, 0f);
        TextStyles.Apply(caption, TextStyle.Caption);
        priceRow = Ui.Row(parts.gameObject, "Price", new Vector2(size.X - 20f, size.Y * 0.5f), Place.Center, 8f);
        icon = Ui.Image(priceRow, "sprCurrency", "", new Vector2(IconSize, IconSize), Place.Center);
        amount = Ui.Text(priceRow, "labelCost", TextStyle.Body, Place.Center, size.X - IconSize - 36f);
    }

    /// <summary>The price in a currency and whether the player can pay it now; an empty caption centres the price.</summary>
    public void Show(Goods.GoodsType currency, BigInteger price, bool canPay, string captionText = "")
    {
        affordable = canPay;
        button.isEnabled = true;
        button.colliderEnabled = true;
        priceRow.SetActive(true);
        icon.spriteName = new Goods(currency, price).GetIconName();
        amount.text = currency == Goods.GoodsType.Jam ? price.ToString(CultureInfo.InvariantCulture) : price.ToDisplayString(3);
        amount.color = canPay ? TextStyles.ColorOf(TextStyle.Body) : NotEnough;
        face.color = ButtonLooks.FaceOf(canPay ? _look : ButtonLook.Short);
        SetCaption(captionText, withPrice: true);
    }

    /// <summary>No price to pay: only the caption ("MAX", "Free"), and the button takes taps only when <paramref name="tappable"/>.</summary>
    public void ShowText(string text, bool tappable)
    {
        affordable = tappable;
        button.isEnabled = true;
        button.colliderEnabled = tappable;
        priceRow.SetActive(false);
        face.color = ButtonLooks.FaceOf(tappable ? _look : ButtonLook.Short);
        SetCaption(text, withPrice: false);
    }

    private void SetCaption(string text, bool withPrice)
    {
        caption.text = text;
        caption.gameObject.SetActive(text.Length > 0);
        float half = face.height * 0.22f;
        bool both = withPrice && text.Length > 0;
        caption.gameObject.localPosition = new Vector3(0f, both ? half : 0f, 0f);
        priceRow.localPosition = new Vector3(0f, both ? -half : 0f, 0f);
        TextStyles.Apply(caption, both ? TextStyle.Caption : TextStyle.Body);
    }
}
