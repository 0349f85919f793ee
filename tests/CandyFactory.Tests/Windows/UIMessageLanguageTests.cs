namespace CandyFactory.Tests.Windows;

/// <summary>A toast whose text is a key of the language table speaks the player's language; any other text is shown as given.</summary>
public sealed class UIMessageLanguageTests : BattleWindowTest
{
    [Theory]
    [InlineData(PlayerManager.NotEnoughGoldMessage, GameLanguage.English, "Not much cash")]
    [InlineData(PlayerManager.NotEnoughGoldMessage, GameLanguage.Chinese, "金币不够")]
    [InlineData(PlayerManager.NotEnoughDiamondMessage, GameLanguage.Chinese, "钻石不够")]
    [InlineData("Saved to exports/a.cfsave", GameLanguage.Chinese, "Saved to exports/a.cfsave")]
    public void The_toast_shows_the_text_in_the_chosen_language(string message, GameLanguage language, string shown)
    {
        var before = LanguageChoice.Current;
        LanguageChoice.Current = language;
        try
        {
            UI.Instance.ShowForm<UIMessage, string>(message);
            Assert.Equal(shown, UI.Instance.GetForm<UIMessage>(true)!.lb_message!.text);
        }
        finally
        {
            LanguageChoice.Current = before;
        }
    }
}
