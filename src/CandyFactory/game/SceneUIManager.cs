/// <summary>Knows which windows belong to which scene type and swaps them.</summary>
public class SceneUIManager : Singleton<SceneUIManager>
{
    SceneType sceneType = SceneType.None;

    /// <summary>The scene type whose windows are shown.</summary>
    public SceneType CurrentSceneType => sceneType;

    /// <summary>Closes every open window and shows the windows of the new type; the same type changes nothing.</summary>
    public void SwitchSceneType(SceneType type)
    {
        if (type == sceneType)
            return;
        sceneType = type;
        UI.Instance.CloseAllForm();
        switch (type)
        {
            case SceneType.Loading:
                UI.Instance.Show<UILoading>();
                break;
            case SceneType.Battle:
                UI.Instance.Show<UIEffect>();
                UI.Instance.Show<UIMain>();
                UI.Instance.Show<UIPlayer>();
                break;
        }
    }
}
