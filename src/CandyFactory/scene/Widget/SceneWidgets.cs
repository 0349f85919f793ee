using Engine.Assets;
using Engine.Scene;

/// <summary>
/// Finds a scene object's sign or stands a new one at a widget node: a touchable world canvas under
/// the node and a copy of the sign's template on it, facing the way the node faces.
/// </summary>
public static class SceneWidgets
{
    /// <summary>The sign below <paramref name="owner"/> (inactive ones included), else a new one at <paramref name="node"/>; null without node or template.</summary>
    public static T? FindOrPlace<T>(Component owner, Transform? node, TemplateRef template) where T : Component
    {
        var found = owner.GetComponentInChildren<T>(true);
        if (found != null)
            return found;
        if (node == null || template.IsEmpty)
            return null;
        var canvas = UI.GenerateWorldCanvas(node, true);
        var built = Templates.Instantiate(template.Path, canvas.transform);
        if (built == null)
            return null;
        built.transform.localPosition = System.Numerics.Vector3.Zero;
        built.transform.localRotation = System.Numerics.Quaternion.Identity;
        var sign = built.GetComponent<T>();
        if (sign == null)
        {
            EngineLogError("the template " + template.Path + " carries no " + typeof(T).Name + "; it is left out");
            GameObject.Destroy(built);
            return null;
        }
        built.SetActive(true);
        return sign;
    }

    /// <summary>The widget templates of the factory table.</summary>
    public static FactoryGeneral? Table => ConfigManager.GetConfig<FactoryGeneral>();

    static void EngineLogError(string message) => Engine.Diagnostics.EngineLog.Error(message);
}
