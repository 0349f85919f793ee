/*
 * Assembles a scrolling list from GalleryKit pieces: a masked viewport that also carries the
 * ScrollRect, a content rectangle pinned to its top edge, and rows added beneath that content.
 * Build configures the layout group first, then calls Row for each index. Row derives its name,
 * stripe, price and button state from the index alone, so every build gives the same list.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using static Engine.Samples.Gallery.GalleryKit;

namespace Engine.Samples.Gallery;

/// <summary>The gallery's scroll view: 200 rows in a masked viewport, stacked by a vertical layout group.</summary>
internal static class GalleryList
{
    /// <summary>Number of rows.</summary>
    public const int RowCount = 200;

    static readonly string[] candies = ["Lollipop", "Gummy Bear", "Toffee", "Jelly Bean", "Caramel", "Marshmallow", "Praline", "Nougat"];

    /// <summary>Builds the list to fill a panel body; returns the scroll view.</summary>
    public static ScrollRect Build(RectTransform body)
    {
        var view = Fill(body.transform, "Scroll View", 14f);
        // Replaces the 14-unit inset at the top with 40, because a panel's ribbon hangs about 28
        // units down into the body.
        view.offsetMax = new Vector2(-14f, -40f);
        Paint(view, GalleryPalette.Cream, 16f, true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        var content = Node(view.transform, "Content", new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        // Node anchors to a single point, so the anchors are spread here across the viewport's
        // full width; with a zero size delta the content is exactly as wide as the viewport.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(10f, 10f, 10f, 10f);
        layout.spacing = 8f;
        layout.childControlWidth = true;
        layout.fitHeightToContent = true;
        scroll.content = content;
        for (var i = 0; i < RowCount; i++)
            Row(content.transform, i);
        return scroll;
    }

    static void Row(Transform content, int index)
    {
        // The zero width is a placeholder that the layout group replaces, since it controls child
        // widths.
        var row = Node(content, "Row" + index.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 1f), new Vector2(0f, 84f), Vector2.Zero);
        Paint(row, index % 2 == 0 ? GalleryPalette.White : GalleryPalette.Blush, 14f, true);
        var coin = Node(row.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(12f, 0f), new Vector2(0f, 0.5f));
        Paint(coin, GalleryPalette.GoldShade, 26f);
        Paint(Fill(coin.transform, "Inner", 5f), GalleryPalette.Gold, 21f);
        Paint(Fill(coin.transform, "Ring", 13f), GalleryPalette.GoldLight, 13f);
        var name = Node(row.transform, "lb_name", new Vector2(0f, 0.5f), new Vector2(200f, 40f), new Vector2(76f, 14f), new Vector2(0f, 0.5f));
        // Names repeat after the eighth row: index 8 gives "Lollipop #009".
        Label(name, candies[index % candies.Length] + " #" + (index + 1).ToString("000", CultureInfo.InvariantCulture), 24, GalleryPalette.Ink, TextAnchor.MiddleLeft);
        var price = Node(row.transform, "lb_price", new Vector2(0f, 0.5f), new Vector2(200f, 32f), new Vector2(76f, -18f), new Vector2(0f, 0.5f));
        // Index 0 gives "1.5" and index 1 gives "3", as the format drops a zero decimal.
        var gold = ((index + 1) * 1.5).ToString("0.#", CultureInfo.InvariantCulture);
        Label(price, "<color=#E89B0C>" + gold + "K</color> per sec", 22, GalleryPalette.Light(GalleryPalette.Ink, 0.25f), TextAnchor.MiddleLeft);
        // Indices 4, 9, 14 and so on get a grey button that takes no clicks; the colour test and
        // the interactable test must stay in step.
        FatButton(row.transform, "btn_buy", "Buy", index % 5 == 4 ? GalleryPalette.Danger : GalleryPalette.Lime,
            new Vector2(1f, 0.5f), new Vector2(96f, 60f), new Vector2(-12f, 2f), 24)
            .interactable = index % 5 != 4;
    }
}
