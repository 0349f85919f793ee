/// <summary>The states of the start-up chain; <see cref="Battle"/> is the playing state.</summary>
public enum GameState
{
    /// <summary>Before start.</summary>
    None = 0,

    /// <summary>The loading window is shown and the tables are being loaded.</summary>
    Loading = 1,

    /// <summary>The model managers are being initialised.</summary>
    InitManger = 2,

    /// <summary>Pools, factory scene objects and windows are being created.</summary>
    LoadAsset = 3,

    /// <summary>Pass-through.</summary>
    Login = 4,

    /// <summary>Pass-through.</summary>
    Main = 5,

    /// <summary>Playing: the factory and the main windows are shown.</summary>
    Battle = 6,

    /// <summary>Declared; no transition leads here.</summary>
    Pause = 7,
}
