/*
 * Gives gifts to GiftMgr, steps a single frame so that the main screen's tip column can follow the
 * list, and then reads the tips back from the object tree.
 */
using Engine.Assets;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The gift tips at the side of the main screen: one per gift offered, each opening its window.</summary>
public sealed class GiftTipTests : BattleWindowTest
{
    /// <summary>
    /// The tips come in object tree order, and the order test compares that with the gift list.
    /// </summary>
    static List<TipChild> ShownTips() =>
        [.. Main.GetComponentsInChildren<TipChild>(includeInactive: false).Where(t => t.gameObject.activeInHierarchy)];

    static int AllTips() => NodeCount(Main.GetComponentInChildren<LeftMainBtn>(true)!);

    /// <summary>
    /// Adds the nodes in both lists of the pool, so a node that moves between them leaves the sum
    /// alone: 2 + 0 becomes 1 + 1 when a gift goes. A destroyed or newly made node would change it.
    /// </summary>
    static int NodeCount(LeftMainBtn column) => column.layoutView!.node_pool.GetList.Count + column.layoutView.node_pool.PoolList.Count;

    [Theory]
    [InlineData(GiftType.New, TipChild.NewPath)]
    [InlineData(GiftType.GoldProduct, TipChild.GiftPath)]
    [InlineData(GiftType.Gift, TipChild.RandomGiftPath)]
    public void A_gift_gets_a_tip_with_the_picture_of_its_kind_that_opens_its_window(GiftType type, string path)
    {
        Assert.Empty(ShownTips());

        GiftMgr.Instance.GetGift(type);
        Frames(1, Frame);

        var tip = Assert.Single(ShownTips());
        Assert.Equal(type, tip.info.type);
        Assert.Equal(SpriteConfig.FindSprite(type.ToString())!.Value, tip.image!.sprite);
        Tap(tip.addBtnListenerList[0]!);
        // The window is checked only where a template exists for its path; otherwise the case ends
        // with the tap, which must simply not throw.
        if (Templates.Has(path))
            Assert.True(UI.Instance.IsShown(path));
    }

    [Fact]
    public void Tips_follow_the_gift_list_in_order_and_reuse_their_objects()
    {
        GiftMgr.Instance.GetGift(GiftType.Gift);
        GiftMgr.Instance.GetGift(GiftType.GoldProduct);
        Frames(1, Frame);
        var first = ShownTips();
        Assert.Equal([GiftType.Gift, GiftType.GoldProduct], first.Select(t => t.info.type));
        var made = AllTips();

        GiftMgr.Instance.RemoveGift(GiftMgr.Instance.giftList[0]);
        Frames(1, Frame);

        var after = Assert.Single(ShownTips());
        Assert.Equal(GiftType.GoldProduct, after.info.type);
        Assert.Equal(made, AllTips());
    }
}
