using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The unlock celebration shown when the camera has finished showing a newly unlocked workshop: a
/// light ray turns behind the content. Closing it asks for an interstitial, unless the game says
/// the factory is still too young for one.
/// </summary>
public class UILock : BaseUI, IWindow
{
    /// <summary>Seconds the light ray takes for one full turn.</summary>
    public const float LightTurnSeconds = 3f;

    /// <summary>The light ray behind the unlocked content.</summary>
    public Image? imgLight;

    /// <summary>The coin shown when there is no filmed pack.</summary>
    public Image? img_badge;

    /// <summary>The new workshop's pack as the unlock camera films it.</summary>
    public Image? img_item;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UILock";

    /// <summary>Creation: the window base step, then the light ray starts turning for good.</summary>
    protected override void Awake()
    {
        base.Awake();
        imgLight?.transform.DOLocalRotate(new Vector3(0f, 0f, 360f), LightTurnSeconds, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1);
    }

    /// <summary>Shows the filmed pack when the unlock camera holds one, else the coin.</summary>
    public override void OnShow<K>(K[] args)
    {
        var filmed = UICamera.Instance?.childNode != null
            && RenderTextureImages.TryGet(RenderTextureImages.PathOf(UICamera.PictureName), out _);
        img_item?.gameObject.SetActive(filmed);
        img_badge?.gameObject.SetActive(!filmed);
    }

    /// <summary>
    /// After the exit effect: the pack goes back to its pool, then the interstitial, unless the
    /// unlock is one of the first three.
    /// </summary>
    public override void OnClose()
    {
        UICamera.Instance?.ReCycleChild();
        if (Connector.Instance.IsCanShowUnlockAd())
            AdManager.Instance.ShowInterstitialAD();
    }
}
