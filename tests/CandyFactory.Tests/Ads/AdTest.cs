using CandyFactory.Tests.Windows;

namespace CandyFactory.Tests.Ads;

/// <summary>A cold game with windows, the advert stand-in in a chosen mode, and a record of what was granted.</summary>
public abstract class AdTest : WindowTest
{
    protected readonly List<AdWatchType> granted = [];

    protected static Zorbin.AdManager Service => Zorbin.AdManager.Instance;

    protected static void UseMode(Zorbin.AdMode mode) => Zorbin.AdManager.Mode = mode;

    protected void Grant(AdWatchType type) => granted.Add(type);

    protected static bool ToastShown(out string text)
    {
        text = "";
        if (!UI.HasInstance || !UI.Instance.createDict.TryGetValue(UIMessage.TemplatePath, out var canvas) || !canvas.isShow)
            return false;
        text = ((UIMessage)canvas.baseUI!).lb_message!.text;
        return true;
    }
}
