using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Base of every window. The window manager creates it once from its template and then shows and
/// closes it. Its event handlers (declared with RegEvent in the creation step) are live from its
/// show to the start of its close, not while its object is merely enabled. Buttons of
/// <see cref="addCloseBtnListenerList"/> close it without passing through <see cref="BaseMonBehaviour.OnClick"/>.
/// </summary>
public partial class BaseUI : BaseMonBehaviour
{
    /// <summary>The entry effect.</summary>
    public ShowEffectEnum ShowEffectType = ShowEffectEnum.None;

    /// <summary>The exit effect.</summary>
    public CloseEffectEnum CloseEffectType = CloseEffectEnum.None;

    /// <summary>Length of the entry effect in seconds.</summary>
    public float ShowEffectTime = 0.2f;

    /// <summary>Length of the exit effect in seconds.</summary>
    public float CloseEffectTime = 0.2f;

    /// <summary>Buttons that close the window; entries may be missing.</summary>
    public List<Button?> addCloseBtnListenerList = [];

    /// <summary>The scale the centre effects start from and shrink to.</summary>
    public float initScale = 0.4f;

    /// <summary>The window's own rectangle (the slide effects read its size).</summary>
    public RectTransform? rectTransform;

    /// <summary>The window's rest position inside its canvas.</summary>
    public Vector3 initPos;

    /// <summary>The window's group opacity, faded by the effects.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Whether a darkening backdrop is put behind the window.</summary>
    public bool isShowBg;

    /// <summary>The layer of the window's canvas.</summary>
    public UILayer layer = UILayer.NONE;

    /// <summary>The canvas the window sits on.</summary>
    public UICanvas? uiCanvas;

    /// <summary>Creation: button wiring, close buttons, rectangle, group opacity and rest position.</summary>
    protected override void Awake()
    {
        base.Awake();
        Log("Awake");
        foreach (var button in addCloseBtnListenerList)
        {
            if (button == null)
            {
                ErrLog("当前有按钮丢失 检测面板");
                continue;
            }
            var name = button.gameObject.name;
            button.AddListener(() =>
            {
                AnnouncePress(name);
                CloseForm();
            });
        }
        rectTransform = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        initPos = Vector3.Zero;
    }

    /// <summary>Enabling the object registers nothing: showing the window does.</summary>
    protected override void OnEnable()
    {
    }

    /// <summary>Disabling the object unregisters nothing: closing the window does.</summary>
    protected override void OnDisable()
    {
    }

    /// <summary>Every frame while shown (closing included).</summary>
    protected override void Update()
    {
        if (uiCanvas != null && uiCanvas.isShow)
            OnUpdate();
    }

    /// <summary>Called by the manager: the entry effect, the handlers, then <see cref="OnShow{K}"/>.</summary>
    public void ShowForm<K>(K[] args)
    {
        ShowFormAction();
        RegisterEvent();
        OnShow(args ?? []);
    }

    /// <summary>Closes this window: the handlers go at once, the canvas when the exit effect ends.</summary>
    public void CloseForm()
    {
        if (uiCanvas == null)
        {
            ErrLog("没有找到画布节点");
            return;
        }
        if (!uiCanvas.isShow)
        {
            Log("界面已经关闭");
            return;
        }
        KillEffects();
        UnRegisterEvent();
        UI.Instance.RemoveShowingForm(uiCanvas);
        CloseFormAction();
    }

    /// <summary>Each frame while shown.</summary>
    public virtual void OnUpdate()
    {
    }

    /// <summary>Fills the window from its arguments and the model.</summary>
    public virtual void OnShow<K>(K[] args)
    {
    }

    /// <summary>After the exit effect, before the canvas hides.</summary>
    public virtual void OnClose()
    {
    }

    /// <summary>
    /// The first argument when the show call carried the expected type and at least one element;
    /// otherwise false, and the window leaves what depends on it as it was.
    /// </summary>
    protected static bool TryGetFirstArg<K, TExpected>(K[] args, out TExpected value)
    {
        if (args is TExpected[] typed && typed.Length > 0)
        {
            value = typed[0];
            return true;
        }
        value = default!;
        return false;
    }
}
