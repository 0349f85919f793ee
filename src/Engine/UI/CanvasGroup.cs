using Engine.Scene;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Group settings for a widget and everything below it: an opacity multiplied into every widget's
/// colour (and into nested groups), whether buttons inside take clicks, and whether widgets inside
/// can be hit by the pointer at all. Window show and close effects fade <see cref="alpha"/>.
/// </summary>
public sealed class CanvasGroup : Component, IFadeTarget
{
    float alphaValue = 1f;

    /// <summary>Opacity of the group, 0 to 1; multiplied with the opacity of groups above it.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons inside take clicks; false greys them out as disabled.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether widgets inside can be hit; false lets the pointer through to what lies beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored for all three settings.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>The opacity every group at and above a transform gives it.</summary>
    public static float GetInheritedAlpha(Transform from)
    {
        var result = 1f;
        for (var t = from; t != null; t = t.parent)
        {
            var group = Active(t);
            if (group == null)
                continue;
            result *= group.alphaValue;
            if (group.ignoreParentGroups)
                break;
        }
        return result;
    }

    /// <summary>Whether every group at and above a transform lets buttons take clicks.</summary>
    public static bool AllowsInteraction(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
        {
            var group = Active(t);
            if (group == null)
                continue;
            if (!group.interactable)
                return false;
            if (group.ignoreParentGroups)
                break;
        }
        return true;
    }

    /// <summary>Whether every group at and above a transform lets the pointer hit widgets.</summary>
    public static bool AllowsRaycasts(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
        {
            var group = Active(t);
            if (group == null)
                continue;
            if (!group.blocksRaycasts)
                return false;
            if (group.ignoreParentGroups)
                break;
        }
        return true;
    }

    static CanvasGroup? Active(Transform t)
    {
        var group = t.gameObject.GetComponent<CanvasGroup>();
        return group != null && group.enabled ? group : null;
    }
}
