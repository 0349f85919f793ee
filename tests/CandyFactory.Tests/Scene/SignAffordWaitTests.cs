/*
 * Checks the waiting time shown under a price: shortfall divided by production per second. ShortBy
 * fixes production and wallet so that the expected text can be worked out by hand, and LevelSign
 * supplies a level sign on a hidden factory. The level sign is refreshed by calling RefreshButton
 * directly, while the unlock and reset signs refresh themselves as frames run. Production is
 * replaced through Connector's ProduceSpeedSec, which the signs read.
 */
namespace CandyFactory.Tests.Scene;

/// <summary>
/// The line under a price the wallet cannot pay yet: how long the current production needs to
/// afford it, hidden when the price is payable or nothing is produced, written only when it changes.
/// </summary>
public class SignAffordWaitTests : FactorySceneGame
{
    // Sets the wallet short of the price by the given seconds of the given production, nothing gathered.
    static void ShortBy(double price, double seconds, double perSecond)
    {
        // The wallet is set last, because its difference is taken from what it holds after
        // collecting. With a price of 5000, 129.5 seconds at 10 per second leave 5000 − 1295 =
        // 3705. Negative seconds put the wallet above the price.
        Connector.Instance.ProduceSpeedSec = () => perSecond;
        WorldManager.Instance.CurrentWorldInfo!.CollectAllGold();
        PlayerManager.Instance.AddGold(price - seconds * perSecond - PlayerManager.Instance.Gold);
    }

    static PlantInfoComponent LevelSign()
    {
        var scene = Open(1, [10]);
        // The lines' cuts would change the gathered gold between the setting and the reading.
        scene.HideWorld();
        return scene.lineList[0].plantInfoComponent!;
    }

    /// <summary>
    /// Seconds are rounded up first and then split into units, with zero parts left out: 129.5
    /// becomes 130, or 2m 10s; 59.5 becomes 60, or just 1m; 187199.5 becomes 187200, or 2d 4h.
    /// </summary>
    [Theory]
    [InlineData(129.5, 10.0, "in 2m 10s")]
    [InlineData(3.2, 1000.0, "in 4s")]
    [InlineData(7499.5, 0.5, "in 2h 5m")]
    [InlineData(187199.5, 2.0, "in 2d 4h")]
    [InlineData(59.5, 3.0, "in 1m")]
    public void An_unaffordable_level_up_says_how_long_the_production_needs(double shortSeconds, double perSecond, string expected)
    {
        var sign = LevelSign();
        var price = sign.plantInfo!.GetValueLevelCost();
        ShortBy(price, shortSeconds, perSecond);
        sign.RefreshButton();

        Assert.False(sign.CanPay);
        Assert.True(sign.lb_wait!.gameObject.activeSelf);
        Assert.Equal(expected, sign.lb_wait.text);
    }

    /// <summary>
    /// The rows are a wallet at exactly the price, one 500 above it, and one that is 30 short with
    /// no production, where the wait would have no end.
    /// </summary>
    [Theory]
    [InlineData(0.0, 10.0)]
    [InlineData(-50.0, 10.0)]
    [InlineData(30.0, 0.0)]
    public void No_wait_shows_when_the_price_is_payable_or_nothing_is_produced(double shortSeconds, double perSecond)
    {
        var sign = LevelSign();
        var price = sign.plantInfo!.GetValueLevelCost();
        // Shown first, so the test sees it go.
        ShortBy(price, 30, 10);
        sign.RefreshButton();
        Assert.True(sign.lb_wait!.gameObject.activeSelf);

        // ShortBy multiplies by the production, so with zero it would leave the wallet at the full
        // price. The shortfall of 30 is therefore set directly.
        if (perSecond > 0)
            ShortBy(price, shortSeconds, perSecond);
        else
        {
            Connector.Instance.ProduceSpeedSec = () => 0d;
            PlayerManager.Instance.AddGold(price - 30 - PlayerManager.Instance.Gold);
        }
        sign.RefreshButton();
        Assert.False(sign.lb_wait.gameObject.activeSelf);
    }

    [Fact]
    public void The_price_rises_to_make_room_for_the_wait_and_goes_back_when_it_is_paid()
    {
        var sign = LevelSign();
        var place = sign.lb_levelCost!.gameObject.GetComponent<Engine.UI.RectTransform>()!;
        var price = sign.plantInfo!.GetValueLevelCost();
        ShortBy(price, 0, 10);
        sign.RefreshButton();
        // The resting height is measured while the price is payable. The later checks compare with
        // it, so a lift that was added twice or never taken back would show.
        var rest = place.anchoredPosition.Y;

        ShortBy(price, 40, 10);
        sign.RefreshButton();
        Assert.Equal(rest + AffordWaitView.PriceLift, place.anchoredPosition.Y, 3);

        ShortBy(price, 0, 10);
        sign.RefreshButton();
        Assert.Equal(rest, place.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_unlock_sign_tells_the_wait_once_something_is_produced()
    {
        Run(1);
        var floor = Assert.IsType<WorldComponent>(WorldManager.Instance.WorldList[0].worldNode).lineList[0].newFloorComponent!;
        var price = floor.plantInfo!.GetUnlockCost();
        // Short by 100, which at the 4 per second set below makes 25 seconds.
        PlayerManager.Instance.AddGold(price - 100 - PlayerManager.Instance.Gold);
        Run(0.2);
        // A fresh factory produces nothing: no figure to tell.
        Assert.False(floor.lb_wait!.gameObject.activeSelf);

        Connector.Instance.ProduceSpeedSec = () => 4d;
        Run(0.1);
        Assert.True(floor.lb_wait.gameObject.activeSelf);
        Assert.Equal("in 25s", floor.lb_wait.text);
    }

    [Fact]
    public void The_reset_sign_tells_the_wait_for_its_price()
    {
        // Six workshops bring up the reset sign, whose price depends on the factory; only the
        // start of the text is therefore compared.
        var scene = Open(1, [1, 1, 1, 1, 1, 1]);
        Run(1);
        var reset = scene.GetComponentInChildren<ResetWorldComponent>()!;
        Assert.True(reset.gameObject.activeInHierarchy);
        Connector.Instance.ProduceSpeedSec = () => 4d;
        Run(0.1);
        Assert.True(reset.lb_wait!.gameObject.activeSelf);
        Assert.StartsWith("in ", reset.lb_wait.text, StringComparison.Ordinal);

        // Adding the whole cost makes the price payable whatever the wallet already held.
        PlayerManager.Instance.AddGold(scene.worldInfo!.GetResetCost());
        Run(0.1);
        Assert.False(reset.lb_wait.gameObject.activeSelf);
    }

    [Fact]
    public void A_wait_that_stays_the_same_is_not_written_again_and_allocates_nothing()
    {
        var sign = LevelSign();
        ShortBy(sign.plantInfo!.GetValueLevelCost(), 129.5, 10);
        // The first refresh writes the text and may allocate. The counter starts after it and
        // covers this thread alone, so the hundred refreshes with an unchanged wait must add
        // nothing.
        sign.RefreshButton();
        var written = sign.lb_wait!.text;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            sign.RefreshButton();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compares the reference, not the characters: an equal text built anew would fail.
        Assert.Same(written, sign.lb_wait.text);
        Assert.Equal(0, allocated);
    }
}
