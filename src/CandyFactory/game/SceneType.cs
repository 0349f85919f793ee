/// <summary>Which set of windows is shown; only <see cref="Loading"/> and <see cref="Battle"/> have windows.</summary>
public enum SceneType
{
    /// <summary>Before start.</summary>
    None = 0,

    /// <summary>The loading window.</summary>
    Loading = 1,

    /// <summary>No windows.</summary>
    Login = 2,

    /// <summary>No windows.</summary>
    Main = 3,

    /// <summary>The effect layer, the main window and the player bar.</summary>
    Battle = 4,
}
