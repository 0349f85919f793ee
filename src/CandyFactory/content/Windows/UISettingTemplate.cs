/*
 * Builds the settings window and returns its root. The UISetting component is added early because
 * Row and SaveRow register their buttons on it as they go, and Build stores the captions they
 * create in its fields. Rows are stacked by a vertical layout group, so the order of the calls is
 * the order on screen. The panel's title and the two bottom buttons lie outside that stack and are
 * placed by hand.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The settings: a tall cream panel with a mint ribbon title, one row per switch (a label on the
/// left, a round switch on the right: lime when on, slate when off), the keyboard shortcuts under a
/// small heading, and a close button; it pops from the centre over a darkening.
/// </summary>
public static class UISettingTemplate
{
    /// <summary>
    /// Row and SaveRow derive their label widths and button positions from these values, so a
    /// change here moves both kinds of row together.
    /// </summary>
    const float RowWidth = 600f, RowHeight = 60f, SwitchWidth = 190f, SaveButtonWidth = 150f;

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UISetting");
        var t = root.transform;
        var panel = WindowWidgets.Panel(t, "panel", new Vector2(680f, 1200f), new Vector2(0f, -10f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(560f, 100f), new Vector2(0f, 554f), WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 32f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(560f, 100f), new Vector2(0f, 560f), WindowWidgets.Lime, 32f);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_title", "", 40, Color.white, new Vector2(520f, 90f), new Vector2(0f, 560f)), "Setting_Title");

        // The stack has 980 of height. Six switch rows, the heading, the save row and its message
        // take 556 plus 32 of spacing, and each shortcut adds 64: six shortcuts need 972, while a
        // seventh would need 1036 and overflow.
        var rows = WindowWidgets.Node(panel, "rows", new Vector2(RowWidth, 980f), new Vector2(0f, -10f));
        var stack = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.spacing = 4f;
        var window = root.AddComponent<UISetting>();
        var r = rows.transform;
        window.lb_sound = Row(window, r, "Setting_Sound", "btnSound").caption;
        var vibration = Row(window, r, "Setting_Vibration", "btnVibration");
        window.lb_vibration = vibration.caption;
        // Vibration also hands over its row object, which lets the window act on the whole row and
        // not just the caption.
        window.nd_vibration = vibration.row;
        window.lb_language = Row(window, r, "Setting_Language", "btnLanguage").caption;
        window.lb_fullScreen = Row(window, r, "Setting_FullScreen", "btnFullScreen").caption;
        window.lb_numberFormat = Row(window, r, "Setting_Numbers", "btnNumberFormat").caption;
        window.lb_keepProducing = Row(window, r, "Setting_KeepProducing", "btnKeepProducing").caption;
        var heading = WindowWidgets.Node(r, "heading", new Vector2(RowWidth, 60f), Vector2.Zero).transform;
        WindowTexts.Translated(WindowWidgets.Label(heading, "lb_shortcuts", "", 30, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), new Vector2(RowWidth, 56f), new Vector2(0f, -4f)), "Setting_Shortcuts");
        // The enum's numeric value picks the slot, so lb_shortcuts must be long enough for the
        // highest value. The member's name becomes part of both the text key and the button name,
        // so renaming a member also changes those strings.
        foreach (var shortcut in GameSettings.AllShortcuts)
            window.lb_shortcuts[(int)shortcut] = Row(window, r, "Setting_Key_" + shortcut, "btnKey" + shortcut).caption;
        SaveRow(window, r);

        var statistics = WindowWidgets.RoundButton(panel, "btnStatistics", "", WindowWidgets.Grape, new Vector2(280f, 90f), new Vector2(-150f, -540f), 34);
        WindowTexts.Translated(statistics.GetComponentInChildren<Text>(includeInactive: true)!, "Setting_Statistics");
        // Statistics goes in the ordinary click list, while the close button beside it goes in the
        // close list.
        window.addBtnListenerList.Add(statistics);
        var close = WindowWidgets.RoundButton(panel, "btnClose", "", WindowWidgets.Tangerine, new Vector2(280f, 90f), new Vector2(150f, -540f), 36);
        WindowTexts.Translated(close.GetComponentInChildren<Text>(includeInactive: true)!, "Setting_Close");

        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    /// <summary>The save's row: its label, the export and import buttons, and the export's message under it.</summary>
    static void SaveRow(UISetting window, Transform parent)
    {
        var row = WindowWidgets.Node(parent, "row_save", new Vector2(RowWidth, RowHeight), Vector2.Zero).transform;
        WindowWidgets.Picture(row, "stripe", new Vector2(RowWidth, RowHeight), Vector2.Zero, WindowWidgets.Lilac, 18f);
        // With 600 - 300 - 50 the label is 250 wide and spans -280 to -30. Export then spans -20
        // to 130 and import 140 to 290, which leaves gaps of 10 and a right margin of 10.
        var labelWidth = RowWidth - (2f * SaveButtonWidth) - 50f;
        WindowTexts.Translated(WindowWidgets.Label(row, "lb_name", "", 28, WindowWidgets.Cocoa, new Vector2(labelWidth, RowHeight), new Vector2(-RowWidth / 2f + 20f + labelWidth / 2f, 0f), TextAnchor.MiddleLeft), "Setting_Save");
        var import = WindowWidgets.RoundButton(row, "btnImport", "", WindowWidgets.Grape, new Vector2(SaveButtonWidth, RowHeight - 12f), new Vector2(RowWidth / 2f - 10f - SaveButtonWidth / 2f, 2f), 26);
        WindowTexts.Translated(import.GetComponentInChildren<Text>(includeInactive: true)!, "Save_Import");
        var export = WindowWidgets.RoundButton(row, "btnExport", "", WindowWidgets.Grape, new Vector2(SaveButtonWidth, RowHeight - 12f), new Vector2(RowWidth / 2f - 20f - SaveButtonWidth * 1.5f, 2f), 26);
        WindowTexts.Translated(export.GetComponentInChildren<Text>(includeInactive: true)!, "Save_Export");
        window.addBtnListenerList.Add(export);
        window.addBtnListenerList.Add(import);
        // The message is a row of its own in the stack, not a child of the save row, so the layout
        // reserves its 76 of height even while the text is empty.
        var message = WindowWidgets.Node(parent, "row_saveMessage", new Vector2(RowWidth, 76f), Vector2.Zero).transform;
        window.lb_saveMessage = WindowWidgets.Label(message, "lb_saveMessage", "", 20, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), new Vector2(RowWidth, 76f), Vector2.Zero);
    }

    /// <summary>A row: its label (in the chosen language) and a switch whose caption the window writes.</summary>
    static (GameObject row, Text caption) Row(UISetting window, Transform parent, string labelKey, string buttonName)
    {
        // The zero position is a placeholder, since the layout group on the parent places the row.
        // Taking the row's name from the button's name keeps rows distinct as long as button names
        // are.
        var row = WindowWidgets.Node(parent, "row_" + buttonName, new Vector2(RowWidth, RowHeight), Vector2.Zero).transform;
        WindowWidgets.Picture(row, "stripe", new Vector2(RowWidth, RowHeight), Vector2.Zero, WindowWidgets.Blush.WithAlpha(0.6f), 18f);
        // The label is 600 - 190 - 40 = 370 wide and spans -280 to 90. The switch, centred at 300
        // - 10 - 95 = 195, spans 100 to 290.
        var labelWidth = RowWidth - SwitchWidth - 40f;
        WindowTexts.Translated(WindowWidgets.Label(row, "lb_name", "", 28, WindowWidgets.Cocoa, new Vector2(labelWidth, RowHeight), new Vector2(-RowWidth / 2f + 20f + labelWidth / 2f, 0f), TextAnchor.MiddleLeft), labelKey);
        var button = WindowWidgets.RoundButton(row, buttonName, "", WindowWidgets.Lime, new Vector2(SwitchWidth, RowHeight - 12f), new Vector2(RowWidth / 2f - 10f - SwitchWidth / 2f, 2f), 28);
        window.addBtnListenerList.Add(button);
        // The caption is created empty, and the caller must store it in the window for its text to
        // be set later. The search includes inactive objects, so it does not depend on the button
        // being active during the build.
        return (row.gameObject, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
