using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The store: a tall cream panel on a lemon ribbon, the gold offers stacked under their heading,
/// the boost offers under theirs, a green price button on every row and the round close button.
/// </summary>
public static class UIStoreTemplate
{
    /// <summary>The template path of a gold offer's row.</summary>
    public const string MoneyRowPath = "UI/UIStore/MoneyRow";

    /// <summary>The template path of a boost offer's row.</summary>
    public const string TimeRowPath = "UI/UIStore/TimeRow";

    static readonly Vector2 PanelSize = new(680f, 1140f);

    /// <summary>Registers the window and its two row templates.</summary>
    public static void Register()
    {
        Engine.Assets.Templates.Register(UIStore.TemplatePath, Build);
        Engine.Assets.Templates.Register(MoneyRowPath, () => UIStoreRowTemplate.Build(PicturePaths.Gold, RewardWindowWidgets.GoldText));
        Engine.Assets.Templates.Register(TimeRowPath, () => UIStoreRowTemplate.Build(PicturePaths.BuffBoost, WindowWidgets.Cherry));
    }

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIStore");
        var panel = RewardWindowWidgets.TitledPanel(root.transform, PanelSize, Vector2.Zero, WindowWidgets.Lemon, "UIStore_Title", out _);
        var close = RewardWindowWidgets.CloseButton(panel, PanelSize);

        RewardWindowWidgets.Translated(panel, "lb_moneyHead", "UIStore_Money", 34, WindowWidgets.Cocoa, new Vector2(600f, 50f), new Vector2(0f, 430f), TextAnchor.MiddleLeft);
        var moneyContent = Stack(panel, "content_money", 395f);
        RewardWindowWidgets.Translated(panel, "lb_timeHead", "UIStore_Time", 34, WindowWidgets.Cocoa, new Vector2(600f, 50f), new Vector2(0f, -40f), TextAnchor.MiddleLeft);
        var timeContent = Stack(panel, "content_time", -75f);

        // The row templates sit outside the stacks, hidden; the lists copy them into the stacks.
        var moneyRow = Engine.Assets.Templates.Instantiate(MoneyRowPath, panel)!.GetComponent<UIStore_Child>()!;
        var timeRow = Engine.Assets.Templates.Instantiate(TimeRowPath, panel)!.GetComponent<UIStore_Child>()!;
        moneyRow.gameObject.name = "child_money";
        timeRow.gameObject.name = "child_time";

        var window = RewardWindowWidgets.Popup<UIStore>(root);
        window.content_money = moneyContent;
        window.child_money = moneyRow;
        window.content_time = timeContent;
        window.child_time = timeRow;
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    // A column for rows hanging from a top edge at y; the store places the rows in it.
    static RectTransform Stack(Transform panel, string name, float top)
    {
        var content = WindowWidgets.Node(panel, name, new Vector2(UIStoreRowTemplate.RowSize.X, 3 * UIStoreRowTemplate.RowSize.Y + 24f), new Vector2(0f, top));
        content.pivot = new Vector2(0.5f, 1f);
        return content;
    }
}
