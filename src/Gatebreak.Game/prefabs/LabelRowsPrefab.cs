using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// A column of plates, each with a name on the left and its value on the right: the list of keys and the
/// statistics are built of these.
/// </summary>
public static class LabelRowsPrefab
{
    public const float RowGap = 10f;
    public const float TextInset = 28f;

    /// <summary>
    /// Builds <paramref name="count"/> rows at the top of <paramref name="body"/>, the names taking
    /// <paramref name="nameShare"/> of a row's width; returns the names and the values.
    /// </summary>
    public static (UILabel[] names, UILabel[] values) Build(GameObject body, int count, Vector2 rowSize, float nameShare = 0.5f)
    {
        GameObject rows = Ui.Column(body, "Rows", new Vector2(rowSize.X, count * rowSize.Y + (count - 1) * RowGap), Place.Top(), RowGap);
        var names = new UILabel[count];
        var values = new UILabel[count];
        float inner = rowSize.X - 3 * TextInset;
        for (int i = 0; i < count; i++)
        {
            UISprite plate = Ui.Plate(rows, "Row" + i, rowSize, Place.Center);
            names[i] = Ui.Text(plate.gameObject, "labelName", TextStyle.Caption, Place.Left(TextInset), inner * nameShare);
            values[i] = Ui.Text(plate.gameObject, "labelValue", TextStyle.Body, Place.Right(TextInset), inner * (1f - nameShare));
        }
        return (names, values);
    }
}
