using Engine.Pictures;

/// <summary>
/// Every picture of the game, painted in code. <see cref="RegisterAll"/> hands the descriptions
/// to the engine's <see cref="PictureLibrary"/> at start-up; each one is painted the first time
/// something shows it.
/// </summary>
public static class GamePictures
{
    /// <summary>Registers every picture (again, if called twice).</summary>
    public static void RegisterAll()
    {
        CurrencyPictures.Register();
        GiftPictures.Register();
        ResearchPictures.Register();
        ButtonPictures.Register();
        PanelPictures.Register();
        SignPictures.Register();
        EffectPictures.Register();
        SpinPictures.Register();
        MenuPictures.Register();
        RewardPictures.Register();
    }
}
