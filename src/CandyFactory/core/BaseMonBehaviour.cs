using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Base of every scene component and window. At creation it wires the buttons listed in
/// <see cref="addBtnListenerList"/> to <see cref="OnClick"/> with the button's object name; its
/// event handlers, declared with RegEvent, are registered while it is enabled.
/// </summary>
public class BaseMonBehaviour : Component
{
    /// <summary>Button presses since the last advert, for the whole process.</summary>
    public static int PressButtonCount;

    static BaseMonBehaviour() => ProcessState.Join(typeof(BaseMonBehaviour), static () =>
    {
        PressButtonCount = 0;
        ButtonPressed = null;
    });

    /// <summary>Raised with the button's object name on every listed button's press, before its component handles it.</summary>
    public static event Action<string>? ButtonPressed;

    /// <summary>An interstitial advert is asked for when the count passes this.</summary>
    public const int PRESSMAXCOUNT = 20;

    /// <summary>The buttons whose clicks this component handles; entries may be missing.</summary>
    public List<Button?> addBtnListenerList = [];

    /// <summary>The event adapters this component declared.</summary>
    public List<IEventInter> EventList = [];

    /// <summary>Whether the adapters of <see cref="EventList"/> are registered with the bus.</summary>
    public bool isRegister;

    /// <summary>Creation: wires the listed buttons.</summary>
    protected override void Awake()
    {
        foreach (var button in addBtnListenerList)
        {
            if (button == null)
            {
                ErrLog("当前有按钮丢失 检测面板");
                continue;
            }
            var clicked = button;
            button.AddListener(() => HandleClick(clicked));
        }
    }

    /// <summary>Enable step: registers the declared handlers.</summary>
    protected override void OnEnable() => RegisterEvent();

    /// <summary>Disable step: unregisters the declared handlers.</summary>
    protected override void OnDisable() => UnRegisterEvent();

    /// <summary>Called with the clicked button's object name; components dispatch on it.</summary>
    public virtual void OnClick(string name) => WarnLog("有按钮被响应但是方法没有被重写:" + name);

    /// <summary>Registers every adapter of <see cref="EventList"/> unless already registered.</summary>
    public void RegisterEvent()
    {
        if (isRegister)
            return;
        isRegister = true;
        foreach (var adapter in EventList)
            adapter.RegisterEvent();
    }

    /// <summary>Unregisters every adapter of <see cref="EventList"/> if registered.</summary>
    public void UnRegisterEvent()
    {
        if (!isRegister)
            return;
        isRegister = false;
        foreach (var adapter in EventList)
            adapter.UnRegisterEvent();
    }

    /// <summary>Declares a handler without arguments; registered from the next enable step.</summary>
    public void RegEvent(EventEnum eventType, Action action) => EventList.Add(new EventFunAdapter(eventType, action));

    /// <summary>Declares a handler of one argument.</summary>
    public void RegEvent<T>(EventEnum eventType, Action<T> action) => EventList.Add(new EventFunAdapter<T>(eventType, action));

    /// <summary>Declares a handler of two arguments.</summary>
    public void RegEvent<T1, T2>(EventEnum eventType, Action<T1, T2> action) =>
        EventList.Add(new EventFunAdapter<T1, T2>(eventType, action));

    /// <summary>Declares a handler of three arguments.</summary>
    public void RegEvent<T1, T2, T3>(EventEnum eventType, Action<T1, T2, T3> action) =>
        EventList.Add(new EventFunAdapter<T1, T2, T3>(eventType, action));

    /// <summary>Declares a handler of four arguments.</summary>
    public void RegEvent<T1, T2, T3, T4>(EventEnum eventType, Action<T1, T2, T3, T4> action) =>
        EventList.Add(new EventFunAdapter<T1, T2, T3, T4>(eventType, action));

    /// <summary>An information line with this component's class and object names.</summary>
    public void Log(string message) => LogClass.Log(message, LogClass.ClassName(GetType()), gameObject.name);

    /// <summary>A warning line with this component's class and object names.</summary>
    public void WarnLog(string message) => LogClass.WarnLog(message, LogClass.ClassName(GetType()), gameObject.name);

    /// <summary>An error line with this component's class and object names.</summary>
    public void ErrLog(string message) => LogClass.ErrLog(message, LogClass.ClassName(GetType()), gameObject.name);

    /// <summary>Tells <see cref="ButtonPressed"/> of a press (for buttons wired elsewhere, such as a window's close buttons).</summary>
    protected static void AnnouncePress(string buttonName) => ButtonPressed?.Invoke(buttonName);

    void HandleClick(Button button)
    {
        AnnouncePress(button.gameObject.name);
        OnClick(button.gameObject.name);
        PressButtonCount++;
        // The adverts, reached through the request, set the count back to 0.
        if (PressButtonCount > PRESSMAXCOUNT)
            InterstitialRequests.Request();
    }
}
