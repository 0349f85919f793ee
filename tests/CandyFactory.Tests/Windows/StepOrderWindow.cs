using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A window that notes what it finds when its show and close hooks run: whether its own handlers
/// already hear the bus, and how far the effects have put it.
/// </summary>
sealed class StepOrderWindow : BaseUI, IWindow
{
    public readonly List<string> notes = [];
    int heard;

    public static string TemplatePath => "UI/Test/StepOrderWindow";

    public static void RegisterTemplate() => Templates.Register(TemplatePath, () =>
    {
        var root = new GameObject("StepOrderWindow");
        root.SetActive(false);
        root.AddComponent<RectTransform>().sizeDelta = new System.Numerics.Vector2(300f, 200f);
        var window = root.AddComponent<StepOrderWindow>();
        window.layer = UILayer.NORMAL;
        window.ShowEffectType = ShowEffectEnum.FormCenterAndFadeIn;
        window.CloseEffectType = CloseEffectEnum.ToCenterAndFadeOut;
        return root;
    });

    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.TaskValueChange, () => heard++);
    }

    public override void OnShow<K>(K[] args)
    {
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        notes.Add(FormattableString.Invariant($"show heard={heard} scale={transform.localScale.X:0.0} alpha={canvasGroup!.alpha:0.0}"));
    }

    public override void OnClose()
    {
        var p = transform.localPosition;
        notes.Add(FormattableString.Invariant($"close scale={transform.localScale.X:0.0} alpha={canvasGroup!.alpha:0.0} at=({p.X:0},{p.Y:0}) shown={uiCanvas!.isShow} listed={UI.Instance.showUIList.Contains(uiCanvas)}"));
    }
}
