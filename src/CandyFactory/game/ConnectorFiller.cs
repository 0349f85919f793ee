/// <summary>The start-up steps that fill the <see cref="Connector"/>; each is checked once it has run.</summary>
public enum ConnectorFiller
{
    /// <summary>The wallet's <c>PlayerManager.Init</c>.</summary>
    PlayerManager,

    /// <summary>The world manager's <c>WorldManager.Init</c>.</summary>
    WorldManager,

    /// <summary>The start-up's own <c>GameStateMgr.InitManager</c>.</summary>
    InitManager,

    /// <summary><c>GameStateMgr.LoadAsset</c>, once the offline window <c>UIOffline</c> exists.</summary>
    OfflineWindow,

    /// <summary>The player bar <c>UIPlayer</c> at its creation, when entering Battle.</summary>
    PlayerBar,
}
