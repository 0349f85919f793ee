using System.Numerics;
using Engine.Tweening;

/// <summary>The entry and exit effects of a window.</summary>
public partial class BaseUI
{
    Tween showTween;
    Tween closeTween;
    Action? closeFinish;

    /// <summary>
    /// Puts the window at the start of its entry effect and plays it. A show that comes while an
    /// earlier entry or exit effect still plays stops that one first, so the effect restarts cleanly
    /// and a stale exit can never hide the window that was just shown again.
    /// </summary>
    public void ShowFormAction()
    {
        if (closeTween.IsActive())
        {
            closeTween.Kill();
            closeTween = default;
            ResetNeutral();
        }
        KillEffects();
        var (h, w) = SlideDistances();
        var t = transform;
        var p = t.localPosition;
        switch (ShowEffectType)
        {
            case ShowEffectEnum.FromTop:
                t.localPosition = p with { Y = initPos.Y + h };
                showTween = t.DOLocalMoveY(initPos.Y, ShowEffectTime);
                break;
            case ShowEffectEnum.FromBottom:
                t.localPosition = p with { Y = initPos.Y - h };
                showTween = t.DOLocalMoveY(initPos.Y, ShowEffectTime);
                break;
            case ShowEffectEnum.FromLeft:
                t.localPosition = p with { X = initPos.X - w };
                showTween = t.DOLocalMoveX(initPos.X, ShowEffectTime);
                break;
            case ShowEffectEnum.FromRight:
                t.localPosition = p with { X = initPos.X + w };
                showTween = t.DOLocalMoveX(initPos.X, ShowEffectTime);
                break;
            case ShowEffectEnum.FromCenter:
                t.localScale = new Vector3(initScale);
                showTween = t.DOScale(1f, ShowEffectTime).SetEase(Ease.OutBack);
                break;
            case ShowEffectEnum.FormCenterAndFadeIn:
                t.localScale = new Vector3(initScale);
                Group.alpha = 0f;
                showTween = Tweens.Sequence()
                    .Append(t.DOScale(1f, ShowEffectTime).SetEase(Ease.OutBack))
                    .Join(Group.DOFade(1f, ShowEffectTime));
                break;
            case ShowEffectEnum.FadeIn:
                Group.alpha = 0f;
                showTween = Group.DOFade(1f, ShowEffectTime);
                break;
        }
    }

    /// <summary>Plays the exit effect; <see cref="OnCloseFormFinish"/> follows when it ends.</summary>
    public void CloseFormAction()
    {
        closeTween.Kill();
        var (h, w) = SlideDistances();
        var t = transform;
        var finish = closeFinish ??= OnCloseFormFinish;
        switch (CloseEffectType)
        {
            case CloseEffectEnum.ToTop:
                closeTween = t.DOLocalMoveY(initPos.Y + h, CloseEffectTime).OnComplete(finish);
                break;
            case CloseEffectEnum.ToBottom:
                closeTween = t.DOLocalMoveY(initPos.Y - h, CloseEffectTime).OnComplete(finish);
                break;
            case CloseEffectEnum.ToLeft:
                closeTween = t.DOLocalMoveX(initPos.X - w, CloseEffectTime).OnComplete(finish);
                break;
            case CloseEffectEnum.ToRight:
                closeTween = t.DOLocalMoveX(initPos.X + w, CloseEffectTime).OnComplete(finish);
                break;
            case CloseEffectEnum.ToCenter:
                closeTween = t.DOScale(initScale, CloseEffectTime).SetEase(Ease.InBack).OnComplete(finish);
                break;
            case CloseEffectEnum.ToCenterAndFadeOut:
                closeTween = Tweens.Sequence()
                    .Append(t.DOScale(initScale, CloseEffectTime).SetEase(Ease.InBack))
                    .Join(Group.DOFade(0f, CloseEffectTime))
                    .AppendCallback(finish);
                break;
            case CloseEffectEnum.FadeOut:
                closeTween = Group.DOFade(0f, CloseEffectTime).OnComplete(finish);
                break;
            default:
                OnCloseFormFinish();
                break;
        }
    }

    /// <summary>The window rests hidden in its neutral state: opaque, in place, full size.</summary>
    void OnCloseFormFinish()
    {
        closeTween = default;
        ResetNeutral();
        OnClose();
        uiCanvas?.ShowActive(false);
    }

    /// <summary>Stops an unfinished entry effect where it stands.</summary>
    void KillEffects()
    {
        showTween.Kill();
        showTween = default;
        transform.DOKill();
    }

    void ResetNeutral()
    {
        Group.alpha = 1f;
        transform.localPosition = initPos;
        transform.localScale = Vector3.One;
    }

    /// <summary>Half the parent's height plus half the window's, and the same across.</summary>
    (float h, float w) SlideDistances()
    {
        var own = (rectTransform ?? GetComponent<Engine.UI.RectTransform>())?.rect.size ?? Vector2.Zero;
        var parent = rectTransform?.parentRect?.rect.size ?? Vector2.Zero;
        return ((parent.Y * 0.5f) + (own.Y * 0.5f), (parent.X * 0.5f) + (own.X * 0.5f));
    }

    Engine.UI.CanvasGroup Group => canvasGroup ??= GetComponent<Engine.UI.CanvasGroup>() ?? gameObject.AddComponent<Engine.UI.CanvasGroup>();
}
