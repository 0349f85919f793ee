using Engine.Scene;
using Engine.UI;

/// <summary>
/// The holder of one window: the object that carries the window's canvas, its touch receiver and
/// its optional backdrop. <see cref="isShow"/> is true from the start of the window's show to the
/// end of its exit effect.
/// </summary>
public class UICanvas : BaseMonBehaviour
{
    /// <summary>The render layer of shown window canvases (the window camera draws only it).</summary>
    public const int ShownRenderLayer = 5;

    /// <summary>The canvas on this object.</summary>
    public Canvas? canvas;

    /// <summary>The touch receiver of the canvas.</summary>
    public GraphicRaycaster? graphicRaycaster;

    /// <summary>The backdrop behind the window, or null.</summary>
    public GameObject? bg;

    /// <summary>The layer the canvas was made for.</summary>
    public UILayer layer;

    /// <summary>The window on this canvas.</summary>
    public BaseUI? baseUI;

    /// <summary>Whether the window is shown (closing included).</summary>
    public bool isShow;

    /// <summary>Creation: takes the canvas and the touch receiver of its object.</summary>
    protected override void Awake()
    {
        base.Awake();
        canvas = GetComponent<Canvas>();
        graphicRaycaster = GetComponent<GraphicRaycaster>();
    }

    /// <summary>Shows or hides the canvas with everything on it.</summary>
    public void ShowActive(bool isShow)
    {
        this.isShow = isShow;
        if (graphicRaycaster != null)
            graphicRaycaster.enabled = isShow;
        gameObject.layer = isShow ? ShownRenderLayer : 0;
        if (canvas != null)
            canvas.enabled = isShow;
        gameObject.SetActive(isShow);
    }

    /// <summary>Records the window and its backdrop.</summary>
    public void SetBaseUI(BaseUI baseUI, GameObject? bg)
    {
        this.bg = bg;
        // A window with a backdrop must know its canvas too, or it could never close.
        SetBaseUI(baseUI);
    }

    /// <summary>Records the window and tells it which canvas it sits on.</summary>
    public void SetBaseUI(BaseUI baseUI)
    {
        this.baseUI = baseUI;
        baseUI.uiCanvas = this;
    }
}
