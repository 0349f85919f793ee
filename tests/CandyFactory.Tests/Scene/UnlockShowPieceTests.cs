/*
 * Buys the first workshop, waits for the unlock to finish and follows its candy pack into the
 * unlock window and out again. While the window is up, UICamera holds the pack as childNode along
 * with the workshop's SortID, and closing must clear both and turn the camera off. The second test
 * sends the finishing event for a locked workshop and expects neither window nor pack.
 */
namespace CandyFactory.Tests.Scene;

/// <summary>The unlock celebration: the new workshop's pack spins before the unlock camera while the window shows it.</summary>
public class UnlockShowPieceTests : FactorySceneGame
{
    static UILock? ShownLock()
    {
        var shown = UI.Instance.showUIList;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].baseUI is UILock window)
                return window;
        }
        return null;
    }

    [Fact]
    public void The_end_of_an_unlock_shows_the_window_with_the_filmed_pack_and_closing_gives_the_pack_back()
    {
        var world = WorldManager.Instance.CurrentWorldInfo!;
        var first = world.PlantList[0];
        // Adds the full price, so the purchase does not depend on what the wallet held before.
        PlayerManager.Instance.AddGold(first.GetUnlockCost());
        Assert.True(first.UnlockWorkShop(false));
        Run(3);

        var window = Assert.IsType<UILock>(ShownLock());
        var camera = UICamera.Instance!;
        Assert.Equal(first.SortID, camera.SortID);
        var pack = Assert.IsType<Engine.Scene.GameObject>(camera.childNode);
        Assert.Equal(CandyState.ShowUI, pack.GetComponent<CandyPackComponent>()!.state);
        Assert.True(camera.ShowCamera!.enabled);
        Assert.True(window.img_item!.gameObject.activeSelf);
        Assert.False(window.img_badge!.gameObject.activeSelf);

        window.CloseForm();
        Run(1);
        Assert.Null(ShownLock());
        Assert.Null(camera.childNode);
        Assert.Equal(0, camera.SortID);
        Assert.False(camera.ShowCamera.enabled);
        // The reference taken before closing still points to the pack, which must now be hidden as
        // well as released by the camera.
        Assert.False(pack.activeSelf);
    }

    [Fact]
    public void A_workshop_that_is_not_unlocked_shows_nothing()
    {
        var world = WorldManager.Instance.CurrentWorldInfo!;
        // Sent by hand for a workshop nobody bought, so the listener has to look at the unlock
        // state and not rely on the event alone.
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlantActionFinish, world.PlantList[1].PlantID);
        Run(0.5);
        Assert.Null(ShownLock());
        Assert.Null(UICamera.Instance!.childNode);
    }
}
