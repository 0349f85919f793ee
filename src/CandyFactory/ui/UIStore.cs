using Engine.UI;
using Store;

/// <summary>The store: gold worth some production time, and the production boost, for diamonds.</summary>
public class UIStore : BaseUI, IWindow
{
    /// <summary>Holds the gold offers.</summary>
    public RectTransform? content_money;

    /// <summary>The gold offer's row template.</summary>
    public UIStore_Child? child_money;

    /// <summary>The gold offers.</summary>
    public LayoutView<int, UIStore_Child>? layout_money;

    /// <summary>Holds the boost offers.</summary>
    public RectTransform? content_time;

    /// <summary>The boost offer's row template.</summary>
    public UIStore_Child? child_time;

    /// <summary>The boost offers.</summary>
    public LayoutView<int, UIStore_Child>? layout_time;

    /// <summary>Space between two rows.</summary>
    public const float RowGap = 12f;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIStore";

    /// <summary>Creation: the two lists with three rows ready each, then filled.</summary>
    protected override void Awake()
    {
        base.Awake();
        var settings = new ViewInfo<int, UIStore_Child>(ListViewDir.Vertical) { item_setterAction = PlaceRow };
        if (child_money != null)
            layout_money = new LayoutView<int, UIStore_Child>(content_money, child_money, settings, 3);
        if (child_time != null)
            layout_time = new LayoutView<int, UIStore_Child>(content_time, child_time, settings, 3);
        RefreshInfo();
    }

    /// <summary>On show: the offers again (the gold ones follow the production of now).</summary>
    public override void OnShow<K>(K[] args) => RefreshInfo();

    // Rows hang from their column's top edge in record order.
    static void PlaceRow(int id, UIStore_Child row, int index)
    {
        var rect = row.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.anchorMin = new System.Numerics.Vector2(0.5f, 1f);
            rect.anchorMax = new System.Numerics.Vector2(0.5f, 1f);
            rect.anchoredPosition = new System.Numerics.Vector2(0f, -(index + 0.5f) * rect.sizeDelta.Y - index * RowGap);
        }
        row.RefreshInfo(id);
    }

    /// <summary>Fills both lists from the store table.</summary>
    public void RefreshInfo()
    {
        // The store table does not change while the game runs: its offers are listed once.
        moneyOffers ??= StoreManager.Instance.GetStoreList(StoreType.GetTimeMoney);
        timeOffers ??= StoreManager.Instance.GetStoreList(StoreType.TimeSpeedUp);
        layout_money?.SetData(moneyOffers);
        layout_time?.SetData(timeOffers);
    }

    List<int>? moneyOffers, timeOffers;
}
