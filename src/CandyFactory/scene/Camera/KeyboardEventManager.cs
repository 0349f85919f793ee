using Engine.Input;

/// <summary>Runs the action bound to a key on the frame the key is released.</summary>
public class KeyboardEventManager : SingletonMonoBehavior<KeyboardEventManager>
{
    /// <summary>The bound actions by key code.</summary>
    public readonly Dictionary<int, Action> keyDict = [];

    /// <summary>Binds an action to a key, replacing an earlier binding.</summary>
    public void AddButtonEvent(int keyCode, Action action) => keyDict[keyCode] = action;

    /// <inheritdoc />
    protected override void Update()
    {
        foreach (var (key, action) in keyDict)
        {
            if (InputState.GetKeyUp(key))
                action();
        }
    }
}
