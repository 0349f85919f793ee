using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The shipped game booted into Battle in a 750 x 1334 window, adverts that finish on the next
/// frame, and helpers that reach a window's widgets by path and tap them.
/// </summary>
public abstract class ShopWindowTest : WindowTest
{
    private protected readonly LogCapture log;

    protected ShopWindowTest()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        log = new LogCapture();
    }

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static WorldInfo Factory => WorldManager.Instance.CurrentWorldInfo!;

    protected static double Gold => PlayerManager.Instance.Gold;

    protected static int Diamond => PlayerManager.Instance.Diamond;

    /// <summary>The window of class T, which must have been created.</summary>
    protected static T Window<T>() where T : BaseUI, IWindow => UI.Instance.GetForm<T>(true)!;

    /// <summary>Whether window T is shown (its exit effect over when it was closed).</summary>
    protected static bool IsShown<T>() where T : BaseUI, IWindow =>
        UI.Instance.createDict.TryGetValue(T.TemplatePath, out var canvas) && canvas.isShow;

    /// <summary>The component of a widget found by its path under a window's (or a row's) root.</summary>
    protected static TWidget Widget<TWidget>(Component window, string path) where TWidget : Component =>
        window.transform.Find(path)?.gameObject.GetComponent<TWidget>() ?? throw new InvalidOperationException("no " + typeof(TWidget).Name + " at " + path);

    /// <summary>Taps a button found by its path under a window's root.</summary>
    protected static void TapButton(Component window, string path) => Tap(Widget<Button>(window, path));

    /// <summary>Unlocks workshops of the current factory (without paying) until so many are open.</summary>
    protected static void OpenWorkshops(int count)
    {
        foreach (var plant in Factory.PlantList)
        {
            if (Connector.Instance.UnlockWorkShopCount() >= count)
                return;
            if (plant.IsUnlock)
                continue;
            plant.UnlockWorkShop(true);
            if (plant.IsWaitUnlock)
                plant.UnlockPassTime();
        }
    }
}
