using Engine.Assets;

/// <summary>Registers the builders of the window templates under their paths ("UI/UIMessage" and so on).</summary>
public static class WindowTemplates
{
    /// <summary>Registers (or re-registers) every window template built so far.</summary>
    public static void Register()
    {
        Templates.Register(UIMessage.getPath(), UIMessageTemplate.Build);
        Templates.Register(UILoading.getPath(), UILoadingTemplate.Build);
        Templates.Register(UIFPS.getPath(), UIFPSTemplate.Build);
        Templates.Register(UILock.getPath(), UILockTemplate.Build);
        Templates.Register(UINumberEnd.getPath(), UINumberEndTemplate.Build);
    }
}
