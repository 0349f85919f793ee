/*
 * Builds the window that lists save files for import. Build makes the panel and adds the
 * UIImportSave component before the rows, because Row writes its labels, button and object
 * straight into that component. A row's index ties its parts together: the same number picks the
 * slots in the window's collections and ends the button's name. Texts that depend on the files
 * start empty, while fixed captions are bound to language keys.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The saves to import: a cream panel with a lime ribbon, the folder they are read from, six rows of
/// a file's name and date with a take button at the right, a line for more files or none, the
/// message of the last choice, and the call-off and close buttons.
/// </summary>
public static class UIImportSaveTemplate
{
    /// <summary>
    /// Shared by Build and Row, so the row pitch, the text width and the button's place follow a
    /// change here; the 680 wide panel leaves 40 units on either side of a row.
    /// </summary>
    const float RowWidth = 600f, RowHeight = 84f, ButtonWidth = 150f;

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIImportSave");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(680f, 1060f), Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(560f, 100f), new Vector2(0f, 484f), WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 32f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(560f, 100f), new Vector2(0f, 490f), WindowWidgets.Lime, 32f);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_title", "", 40, Color.white, new Vector2(520f, 90f), new Vector2(0f, 490f)), "Save_ImportTitle");

        var window = root.AddComponent<UIImportSave>();
        window.lb_folder = WindowWidgets.Label(panel, "lb_folder", "", 22, WindowWidgets.Cocoa.WithAlpha(0.8f), new Vector2(RowWidth, 80f), new Vector2(0f, 385f));
        // Rows step down by 84 + 8 = 92 units from 290, so six of them end with a centre at -170
        // and a lower edge at -212. The line for more files begins at -220, so a seventh row would
        // run into it.
        for (var i = 0; i < UIImportSave.RowsShown; i++)
            Row(window, panel, i, 290f - i * (RowHeight + 8f));
        window.lb_more = WindowWidgets.Label(panel, "lb_more", "", 22, WindowWidgets.Cocoa.WithAlpha(0.7f), new Vector2(RowWidth, 60f), new Vector2(0f, -250f));
        window.lb_message = WindowWidgets.Label(panel, "lb_message", "", 22, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), new Vector2(RowWidth, 110f), new Vector2(0f, -335f));

        var cancel = WindowWidgets.RoundButton(panel, "btnCancelImport", "", WindowWidgets.Slate, new Vector2(280f, 90f), new Vector2(-150f, -460f), 30);
        // The caption is looked up by type, inactive children included, so it is found even if it
        // is switched off at this point.
        WindowTexts.Translated(cancel.GetComponentInChildren<Text>(includeInactive: true)!, "Save_ImportCancel");
        window.btnCancelImport = cancel.gameObject;
        window.addBtnListenerList.Add(cancel);
        var close = WindowWidgets.RoundButton(panel, "btnClose", "", WindowWidgets.Tangerine, new Vector2(280f, 90f), new Vector2(150f, -460f), 36);
        WindowTexts.Translated(close.GetComponentInChildren<Text>(includeInactive: true)!, "Setting_Close");

        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        // Close is registered only in the close list, while the call-off button went into the
        // ordinary list, so leaving the window and calling off an import stay separate actions.
        window.addCloseBtnListenerList.Add(close);
        window.btnClose = close.GetComponent<RectTransform>();
        return root;
    }

    /// <summary>A row: the file's name over its date on a stripe, and the button that takes it in.</summary>
    static void Row(UIImportSave window, Transform panel, int index, float y)
    {
        var row = WindowWidgets.Node(panel, "row_" + index, new Vector2(RowWidth, RowHeight), new Vector2(0f, y)).transform;
        WindowWidgets.Picture(row, "stripe", new Vector2(RowWidth, RowHeight), Vector2.Zero, WindowWidgets.Blush.WithAlpha(0.6f), 18f);
        // The 40 units are a left margin of 20, a gap of 10 before the button and a right margin
        // of 10: 600 - 150 - 40 = 410.
        var textWidth = RowWidth - ButtonWidth - 40f;
        // Labels are placed by their centre, so the left edge -300 plus 20 plus half of 410 gives
        // -75, and the text runs from -280 to 130. The button, centred at 215, starts at 140.
        var textX = -RowWidth / 2f + 20f + textWidth / 2f;
        // The collections are written by index, so they must already hold a slot for this row; an
        // index past their end would throw.
        window.lb_names[index] = WindowWidgets.Label(row, "lb_name", "", 21, WindowWidgets.Cocoa, new Vector2(textWidth, 40f), new Vector2(textX, 16f), TextAnchor.MiddleLeft);
        window.lb_dates[index] = WindowWidgets.Label(row, "lb_date", "", 20, WindowWidgets.Cocoa.WithAlpha(0.65f), new Vector2(textWidth, 30f), new Vector2(textX, -20f), TextAnchor.MiddleLeft);
        var take = WindowWidgets.RoundButton(row, "btnImport" + index, "", WindowWidgets.Lime, new Vector2(ButtonWidth, RowHeight - 20f), new Vector2(RowWidth / 2f - 10f - ButtonWidth / 2f, 2f), 26);
        WindowTexts.Translated(take.GetComponentInChildren<Text>(includeInactive: true)!, "Save_ImportChoose");
        window.addBtnListenerList.Add(take);
        window.rows[index] = row.gameObject;
    }
}
